using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.App.Flow.Scripts;

/// <summary>
/// "daytime": 1 while the day clock's period is the one named ("day", "night", "morning", "evening";
/// anything else is day). Without a loaded game (the content tools) it is always day.
/// </summary>
public sealed class DayTimeScriptNode : ScriptNode
{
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
        (QoInjector.Inject<VeskAppCore>(false)?.Time?.CurrentDaytime ?? VeskDayEngine.Daytime.Day) == _daytime ? True : False;
}
