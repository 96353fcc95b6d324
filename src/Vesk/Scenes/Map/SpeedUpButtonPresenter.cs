/*
 * Decides when the run offer shows, what it costs and what a click does, reading the host's
 * movement state afresh on every access, so no copy here can go stale. The movement signals and a
 * successful boost are merged into one change signal for listeners. A click boosts at once if
 * movement allows it; otherwise it opens the energy purchase and tries again when that ends.
 */
using System.Globalization;
using System.Numerics;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Foundation;

namespace Vesk.Scenes.Map;

/// <summary>The run button over the destination while walking: the energy price and the time left if the rest is run.</summary>
public sealed class SpeedUpButtonPresenter : VeskPresenter
{
    private readonly QoSignalEmitter _changeSignal = new(true);
    private readonly IMapSceneHost _host;

    public SpeedUpButtonPresenter(IMapSceneHost host)
    {
        _host = host;
    }

    public QoSignal ChangedSignal => _changeSignal;

    public bool IsVisible => _host.Movement.IsMoving && !_host.Movement.IsBoosted;

    public Vector3 Position => IMapSceneHost.GroundOf(_host.Movement.CurrMapPointDescription);

    public string BoostPrice => _host.Movement.BoostEnergyPrice.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The tiny addend lifts an exact 0 to 1 and vanishes in larger values: 4.2 gives 5, and 5
    /// stays 5.
    /// </summary>
    public string TimerValue => TextHelper.FormatTimeSpan(Math.Ceiling(_host.Movement.BoostedTimeToRoadEnd + 1.401298464324817e-45));

    public bool TrySpeedUp()
    {
        if (!_host.Movement.CanBoostMovement())
        {
            return false;
        }

        _host.Movement.BoostMovement();
        _changeSignal.Emit();
        AudioIfAny?.PlaySound(MapSounds.Click, false);
        return true;
    }

    public void OnClicked()
    {
        if (TrySpeedUp())
        {
            return;
        }

        _ = OfferEnergy();
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        Bind(_host.Movement.MoveStartedSignal, _changeSignal.Emit);
        Bind(_host.Movement.MoveStoppedSignal, _changeSignal.Emit);
        Bind(_host.Movement.MoveBoostedSignal, _changeSignal.Emit);
    }

    private async Task OfferEnergy()
    {
        await _host.Dialogs.ShowBuyEnergy();
        // The condition is tested again here, so if movement still cannot be boosted nothing
        // happens.
        TrySpeedUp();
    }
}
