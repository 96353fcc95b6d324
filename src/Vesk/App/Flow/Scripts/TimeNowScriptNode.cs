using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.Flow.Scripts;

/// <summary>"time.now": the game clock, seconds since 1970 UTC as synchronised with the server.</summary>
public sealed class TimeNowScriptNode : ScriptNode
{
    private readonly QoInjector.Lazy<QoTimerEngine> _timer = new();

    public TimeNowScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
    }

    public override double Eval(ScriptContext context) => _timer.Instance.Now;
}
