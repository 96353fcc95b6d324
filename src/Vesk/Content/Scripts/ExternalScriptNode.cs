using Vesk.Content.Raw;
using Vesk.Engine.Core;
using Vesk.Foundation;

namespace Vesk.Content.Scripts;

/// <summary>
/// A reference to a named script of the reference data, resolved at its first successful lookup.
/// Named scripts may reach themselves (a guarded re-roll that calls itself until its test holds);
/// a chain of named scripts nested deeper than <see cref="MaxNesting"/> is stopped with a failure
/// naming the chain, rather than recursing until the process dies.
/// </summary>
public sealed class ExternalScriptNode : ScriptNode
{
    /// <summary>How deep named scripts may call one another before the evaluation is refused.</summary>
    public const int MaxNesting = 64;

    [ThreadStatic]
    private static List<string>? _running;

    private References? _refs;
    private readonly string _scriptName;
    private ScriptNode? _script;

    public ExternalScriptNode(string scriptName)
        : base(null)
    {
        _refs = QoInjector.Inject<References>(false);
        _scriptName = scriptName;
    }

    public ExternalScriptNode(Dictionary<string, object?> node)
        : this(node.GetString("script", string.Empty))
    {
    }

    public string ScriptName => _scriptName;

    public override double Eval(ScriptContext context)
    {
        if (_script == null)
        {
            _refs ??= QoInjector.Inject<References>(false);
            if (_refs == null || !_refs.Scripts.TryGetValue(_scriptName, out var found))
            {
                Log.Error($"External script not found: '{_scriptName}'");
                return False;
            }

            _script = found;
        }

        var running = _running ??= [];
        if (running.Count >= MaxNesting)
        {
            throw new ScriptEvaluationException(
                $"Named scripts nest deeper than {MaxNesting}: {string.Join(" -> ", running)} -> {_scriptName}");
        }

        running.Add(_scriptName);
        try
        {
            return _script.Eval(context);
        }
        finally
        {
            running.RemoveAt(running.Count - 1);
        }
    }
}
