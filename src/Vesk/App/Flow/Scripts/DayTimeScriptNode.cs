using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.Flow.Scripts;

/// <summary>"daytime": 1 while the day clock's period is the one named ("day", "night", "morning", "evening"; anything else is day).</summary>
public sealed class DayTimeScriptNode : ScriptNode
{
    private readonly QoInjector.Lazy<VeskAppCore> _core = new();
    private readonly VeskDayEngine.Daytime _daytime;

    public DayTimeScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _daytime = node.GetString("daytime", string.Empty) switch
        {
            "night" => VeskDayEngine.Daytime.Night,
            "morning" => VeskDayEngine.Daytime.Morning,
            "evening" => VeskDayEngine.Daytime.Evening,
            _ => VeskDayEngine.Daytime.Day,
        };
    }

    public override double Eval(ScriptContext context) =>
        (_core.Instance.Time?.CurrentDaytime ?? VeskDayEngine.Daytime.Day) == _daytime ? True : False;
}
