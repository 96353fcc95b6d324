/*
 * Reads and flips the player's stealth resource, whose amount is the only record here of whether
 * the player sneaks. Attaching looks the resource up and relays its amount changes as the stealth
 * signal; a click only writes the amount, and listeners learn of it through that signal. Detaching
 * drops both the binding and the resource.
 */
using Vesk.App.View;
using Vesk.Foundation;
using Vesk.Models.Resources;

namespace Vesk.Play.Controls;

/// <summary>The sneak button's state: the player's stealth, toggled on release while the player may sneak.</summary>
public sealed class SneakButtonPresenter : VeskPresenter
{
    private readonly ActivityController _activityController;
    private readonly QoSignalEmitter _stealthChangedSignal = new(true);
    private readonly Action<double, double> _onStealthChanged;
    private IResource? _stealthResource;

    public SneakButtonPresenter(ActivityController activityController)
    {
        _activityController = activityController;
        _onStealthChanged = (_, _) => _stealthChangedSignal.Emit();
    }

    public QoSignal StealthChangedSignal => _stealthChangedSignal;

    /// <summary>
    /// Also false while no resource is held, since null does not match the pattern.
    /// </summary>
    public bool IsStealthActive => _stealthResource is { Amount: > 0 };

    public void OnClicked()
    {
        if (!_activityController.CanSneak || _stealthResource == null)
        {
            return;
        }

        // Any amount above 0 counts as sneaking, so 3 becomes 0 and 0 becomes 1.
        _stealthResource.Amount = IsStealthActive ? 0 : 1;
    }

    protected override void OnAttached()
    {
        _activityController.PlayerCharacter.Stats.TryGet(ActivityController.StealthStat, out var stealth);
        _stealthResource = stealth;
        _stealthResource?.AmountChangedSignal.Bind(_onStealthChanged);
    }

    protected override void OnDetached()
    {
        _stealthResource?.AmountChangedSignal.Tear(_onStealthChanged);
        _stealthResource = null;
    }
}
