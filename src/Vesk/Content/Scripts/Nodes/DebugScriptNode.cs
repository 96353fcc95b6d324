/*
 * Writes a timestamped log line when evaluated and passes its script's value through, so wrapping
 * a script in this node leaves its result unchanged.
 */
using System.Globalization;
using Vesk.Content.Raw;
using Vesk.Engine.Core;

namespace Vesk.Content.Scripts.Nodes;

/// <summary>Logs a line for the content author, with the value of its script when it has one.</summary>
public sealed class DebugScriptNode : ScriptNode
{
    private readonly string _string;
    private readonly ScriptNode? _script;

    public DebugScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        _string = node.GetString("text", "DEBUG:");
        // Null marks a missing field, which logs the text alone and gives 1.
        _script = node.ContainsKey("script") ? Build(node, "script", False) : null;
    }

    public override double Eval(ScriptContext context)
    {
        // Read before the script runs, so the line carries the start time though it is logged
        // afterwards.
        var seconds = (float)Time.RealtimeSinceStartup;
        if (_script == null)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "({0}) {1}", seconds, _string));
            return True;
        }

        var value = _script.Eval(context);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "({0}) {1}: {2}", seconds, _string, value));
        return value;
    }
}
