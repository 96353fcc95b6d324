/*
 * Keeps one chosen index; OnToggleClick changes it and emits ChangedSignal, on which the row's
 * view redraws and the settings presenter applies the value.
 */
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Foundation;

namespace Vesk.Dialogs.Settings;

/// <summary>A row of mutually exclusive choices (off/on, or low/high/ultra) and which one is chosen.</summary>
public sealed class SettingsToggleButtonPresenter : VeskPresenter
{
    private readonly QoSignalEmitter _changedSignal = new(false);
    private int _selectedIndex;

    public SettingsToggleButtonPresenter(int index) => _selectedIndex = index;

    public int SelectedIndex => _selectedIndex;

    public QoSignal ChangedSignal => _changedSignal;

    public void OnToggleClick(int index)
    {
        if (index == _selectedIndex)
        {
            return;
        }

        AudioIfAny?.PlaySound(Sound.Click, false);
        // Stored before the emit, because listeners read SelectedIndex back instead of receiving
        // it.
        _selectedIndex = index;
        _changedSignal.Emit();
    }
}
