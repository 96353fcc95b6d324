/*
 * Gives a script its own named arguments by changing the context's shared Args table for the time
 * of one run. The constructor gathers the bindings in order; Eval saves old values, writes new
 * ones, runs the script and then restores the table. With x at 5 outside and x bound to 6, the
 * script reads 6 and later scripts read 5 again.
 */
using Vesk.Content.Raw;

namespace Vesk.Content.Scripts.Nodes;

/// <summary>
/// Binds named arguments around one evaluation of its script, then puts back what they held before
/// (or unsets them). Bindings are evaluated in order, so a later one sees the earlier ones.
/// </summary>
public sealed class ArgSetScriptNode : ScriptNode
{
    private readonly List<KeyValuePair<string, ScriptNode>> _args = [];
    private readonly ScriptNode _script;

    public ArgSetScriptNode(Dictionary<string, object?> node)
        : base(node)
    {
        var args = node.TryGetNode("args");
        if (args != null)
        {
            foreach (var key in args.Keys)
            {
                Bind(key, Build(args, key, False));
            }
        }

        // The single "arg" and "amount" form comes after "args", so it wins when both bind the
        // same name.
        if (node.ContainsKey("arg"))
        {
            Bind(node.GetString("arg", string.Empty), Build(node, "amount", False));
        }

        _script = Build(node, "script", False);
    }

    public override double Eval(ScriptContext context)
    {
        var table = context.Args;
        var saved = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var (name, script) in _args)
        {
            if (table.TryGetValue(name, out var old))
            {
                saved[name] = old;
            }

            // The value is computed before the write, so a binding can read the outer value of its
            // own name.
            table[name] = script.Eval(context);
        }

        var result = _script.Eval(context);
        foreach (var (name, _) in _args)
        {
            if (saved.TryGetValue(name, out var old))
            {
                table[name] = old;
            }
            else
            {
                table.Remove(name);
            }
        }

        return result;
    }

    private void Bind(string name, ScriptNode script)
    {
        // Names must stay unique: a repeated one would make Eval save the first binding as the
        // outer value. A rebound name keeps its earlier position.
        var index = _args.FindIndex(pair => pair.Key == name);
        if (index >= 0)
        {
            _args[index] = new KeyValuePair<string, ScriptNode>(name, script);
        }
        else
        {
            _args.Add(new KeyValuePair<string, ScriptNode>(name, script));
        }
    }
}
