using System.Globalization;
using Vesk.Content.Scripts;
using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.App.Flow.Scripts;

/// <summary>"time.shift": moves the day clock on by "amount" hours (default 1); the new hour shows from the next tick.</summary>
public sealed class TimeShiftScriptNode : ScriptNode
{
    private readonly QoInjector.Lazy<VeskAppCore> _core = new();
    private readonly ScriptNode _amountScript;

    public TimeShiftScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _amountScript = Build(node, "amount", 1);
    }

    public override double Eval(ScriptContext context)
    {
        var clock = _core.Instance.Time ?? throw new InvalidOperationException("The day clock starts with the loaded game");
        clock.AddShift((float)_amountScript.Eval(context));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "CurrentHour: {0:F2}, {1}", clock.DaytimeHour, clock.CurrentDaytime));
        return True;
    }
}
