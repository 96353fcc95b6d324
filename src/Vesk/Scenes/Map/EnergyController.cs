/*
 * Shows a recovering resource in the energy container. Init looks it up and draws it once, after
 * which its change signal redraws the amount, the bar and the countdown's visibility, while Update
 * rewrites the countdown text each frame. The container has to be set before Init, and Dispose
 * ends the subscription.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.Models.Resources;

namespace Vesk.Scenes.Map;

/// <summary>The player's energy as amount/maximum and a fill, with a countdown to the next unit while it is not full.</summary>
public sealed class EnergyController : ControllerBase
{
    public const string EnergyResource = "energy";

    private RecoveryResource? _energyResource;

    public EnergyContainer Container { get; set; } = null!;

    /// <summary>minutes:seconds, each with a leading 0 below 10 (70 gives 01:10, 3600 gives 60:00).</summary>
    public static string FormattedTime(long seconds)
    {
        var minutes = seconds / 60;
        var rest = seconds % 60;
        return Two(minutes) + ":" + Two(rest);
    }

    public void Init()
    {
        // Stays null without a player or when the resource is of another type; Init then stops,
        // and Update and Dispose do nothing.
        _energyResource = Core.Player?.Resources[EnergyResource] as RecoveryResource;
        if (_energyResource == null)
        {
            return;
        }

        _energyResource.AmountChangedSignal.Bind(OnEnergyChanged);
        UpdateEnergy();
        UpdateTimer();
    }

    public override void Dispose()
    {
        _energyResource?.AmountChangedSignal.Tear(OnEnergyChanged);
        _energyResource = null;
    }

    protected override void Update()
    {
        if (_energyResource is not { } energy || energy.Amount >= energy.MaxAmount)
        {
            return;
        }

        // Recovery time less the time since the stamp, cut to whole seconds: 300 with 90.5 gone
        // leaves 209, shown as 03:29.
        var seconds = (long)Math.Truncate(energy.TimeRecovery - (Timer.Now - energy.Ts));
        Container.TimeLabel.Text = FormattedTime(seconds);
    }

    private static string Two(long value) => (value < 10 ? "0" : string.Empty) + value.ToString(CultureInfo.InvariantCulture);

    private void OnEnergyChanged(double oldAmount, double newAmount)
    {
        UpdateEnergy();
        UpdateTimer();
    }

    private void UpdateEnergy()
    {
        var a = (float)_energyResource!.Amount;
        var m = (float)_energyResource.MaxAmount;
        // A maximum of zero gives an empty bar instead of a division by zero.
        Container.Bar.FillAmount = m > 0 ? a / m : 0;
        // Fractions are cut, not rounded: 7.9 of 10 reads 7/10 while the bar stands at 0.79.
        Container.Text.Text = ((int)Math.Truncate(a)).ToString(CultureInfo.InvariantCulture) + "/" + ((int)Math.Truncate(m)).ToString(CultureInfo.InvariantCulture);
    }

    private void UpdateTimer() => Container.TimeLabel.SceneObject.SetActive(_energyResource!.Amount != _energyResource.MaxAmount);
}
