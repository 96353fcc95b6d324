using Vesk.App.Flow;
using Vesk.Foundation;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>The camera's action zoom, only while the location scene is the one shown.</summary>
internal static class ActionZoom
{
    public static void Set(BattleController battle, double factor)
    {
        if (IsCurrentScene(battle))
        {
            battle.CameraSystemController?.SetActionZoom(factor);
        }
    }

    public static void Shake(BattleController battle, float power, float amplitude, float frequency)
    {
        if (IsCurrentScene(battle))
        {
            battle.CameraSystemController?.Shake(power, amplitude, frequency);
        }
    }

    // A view can outlive its scene; a destroyed scene's camera is left alone.
    private static bool IsCurrentScene(BattleController battle) =>
        !battle.IsDestroyed && (QoInjector.Inject<VeskAppFlow>(false)?.Scene is not { } scenes || ReferenceEquals(scenes.Get<BattleController>(), battle));
}
