using Vesk.App.Flow.Controllers;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.View.Scripts;

/// <summary>"player.has_torch": 1 while the held weapon's light (a torch) is the lit point light.</summary>
public sealed class PlayerHasTorchScriptNode : ScriptNode
{
    // Taken at first use: the reference data and its scripts load before the view module exists.
    private readonly QoInjector.Lazy<VeskAppView> _view = new();

    public PlayerHasTorchScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context) =>
        _view.Instance.Lights.CurrentPointLightMode == VeskLightsManager.PointLightMode.Weapon ? True : False;
}
