using System.Globalization;

namespace Vesk.Content.Scripts.Nodes;

/// <summary>
/// Evaluates its script a number of times. A slip in the data (a count of a million, or repeats
/// nested inside repeats) would hang the frame, so one outermost repeat may run at most
/// <see cref="MaxRepeat"/> iterations in all, its nested repeats included; beyond that it fails.
/// </summary>
public sealed class RepeatScriptNode : ScriptNode
{
    public const int MaxRepeat = 10_000;

    [ThreadStatic]
    private static int _depth;

    [ThreadStatic]
    private static int _spent;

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
        if (_depth == 0)
        {
            _spent = 0;
        }

        if (times > MaxRepeat - _spent)
        {
            throw TooMany(count);
        }

        _depth++;
        try
        {
            for (var i = 0; i < times; i++)
            {
                if (++_spent > MaxRepeat)
                {
                    throw TooMany(count);
                }

                _script.Eval(context);
            }
        }
        finally
        {
            _depth--;
        }

        return True;
    }

    private static ScriptEvaluationException TooMany(double count) => new(string.Format(CultureInfo.InvariantCulture,
        "\"repeat\" asked for {0} runs, more than the {1} one script may repeat in all", count, MaxRepeat));
}
