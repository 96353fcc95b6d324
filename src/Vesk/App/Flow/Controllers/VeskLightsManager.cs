/*
 * Holds one of two light modes, starting with Self, and signals listeners when the mode changes.
 */
using Vesk.Foundation;

namespace Vesk.App.Flow.Controllers;

/// <summary>Whether the player's own light or the held weapon's light is lit.</summary>
public sealed class VeskLightsManager
{
    private readonly QoSignalEmitter _pointLightModeSignal = new(true);
    private PointLightMode _pointLightMode = PointLightMode.Self;

    public enum PointLightMode
    {
        Self = 0,
        Weapon = 1,
    }

    public PointLightMode CurrentPointLightMode
    {
        get => _pointLightMode;
        set
        {
            // Setting the current mode again emits nothing. The field is stored before the emit,
            // so listeners already read the new mode.
            if (_pointLightMode == value)
            {
                return;
            }

            _pointLightMode = value;
            _pointLightModeSignal.Emit();
        }
    }

    public QoSignal PointLightModeSignal => _pointLightModeSignal;
}
