using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.Flow.Scripts;

/// <summary>"time.hour": the hour the day clock computed at its last tick; noon before the game is loaded.</summary>
public sealed class TimeHourScriptNode : ScriptNode
{
    private readonly QoInjector.Lazy<VeskAppCore> _core = new();

    public TimeHourScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context) => _core.Instance.Time?.DaytimeHour ?? 12f;
}
