using System.Globalization;

namespace Vesk.Content.Scripts.Nodes;

/// <summary>
/// Evaluates its script a number of times. A count beyond <see cref="MaxRepeat"/> is refused with
/// a failure: a slip in the data (a count of a million) would otherwise hang the frame.
/// </summary>
public sealed class RepeatScriptNode : ScriptNode
{
    public const int MaxRepeat = 10_000;

    private readonly ScriptNode _repeat;
    private readonly ScriptNode _script;

    public RepeatScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _repeat = Build(node, "repeat", False);
        _script = Build(node, "script", False);
    }

    public override double Eval(ScriptContext context)
    {
        var count = _repeat.Eval(context);
        var times = ScriptMath.Truncate(count);
        if (times > MaxRepeat)
        {
            throw new ScriptEvaluationException(string.Format(CultureInfo.InvariantCulture,
                "\"repeat\" asked for {0} runs, more than the {1} a script may repeat", count, MaxRepeat));
        }

        for (var i = 0; i < times; i++)
        {
            _script.Eval(context);
        }

        return True;
    }
}
