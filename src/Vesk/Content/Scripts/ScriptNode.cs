using Vesk.Content.Factories;
using Vesk.Content.Raw;
using Vesk.Foundation;

namespace Vesk.Content.Scripts;

/// <summary>
/// One node of a script from the reference data. Every node evaluates to a double against a context:
/// 0 is false, anything else true, and nodes that change the game return 1.
/// </summary>
public abstract class ScriptNode
{
    public const double True = 1.0;
    public const double False = 0.0;

    // Sticky and never emitted: a view bound to a plain script draws once, at bind time.
    private static readonly QoSignalEmitter _defaultEmitter = new(true);

    protected ScriptNode(Dictionary<string, object?>? node)
    {
    }

    public abstract double Eval(ScriptContext context);

    public virtual QoScript.IObservable Observe(ScriptContext context) => new QoScript.Observable(_defaultEmitter);

    /// <summary>True for every value but 0, the two smallest subnormals and NaN.</summary>
    public bool IsTrue(ScriptContext context) => Math.Abs(Eval(context)) > double.Epsilon;

    /// <summary>How deeply script data may nest; deeper data (damaged or hostile) fails to build instead of exhausting the stack.</summary>
    public const int MaxDepth = 256;

    [ThreadStatic]
    private static int _buildDepth;

    /// <summary>Turns one data value into a node: objects by their "type" keyword, strings as named scripts.</summary>
    public static ScriptNode Build(object? value, double defaultValue)
    {
        if (_buildDepth >= MaxDepth)
        {
            throw new FormatException($"Script data nests deeper than {MaxDepth} levels");
        }

        _buildDepth++;
        try
        {
            return BuildValue(value, defaultValue);
        }
        finally
        {
            _buildDepth--;
        }
    }

    private static ScriptNode BuildValue(object? value, double defaultValue) => value switch
    {
        Dictionary<string, object?> node => FactoryManager.Factory.Build<ScriptNode>(node),
        string name => new ExternalScriptNode(name),
        bool flag => new ValueScriptNode(flag ? True : False),
        List<object?> list => new CompositeScriptNode(list),
        _ when RawValue.IsNumber(value) => new ValueScriptNode(RawValue.ToDouble(value)),
        _ => new ValueScriptNode(defaultValue),
    };

    /// <summary>The script in a field of a node; an absent field gives the default constant.</summary>
    public static ScriptNode Build(Dictionary<string, object?> node, string field, double defaultValue) =>
        node.TryGetValue(field, out var value) ? Build(value, defaultValue) : new ValueScriptNode(defaultValue);
}
