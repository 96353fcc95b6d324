/*
 * Holds the toggles that register with it and, when told that one went on, turns the others off.
 */
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui.Controls;

/// <summary>Keeps at most one of its toggles on (tabs, choices).</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyOn(Toggle on)
    {
        // The loop walks a copy, so a toggle that registers or unregisters while another is
        // switched off can't break the enumeration.
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle != on && toggle.IsOn)
            {
                toggle.IsOn = false;
            }
        }
    }
}
