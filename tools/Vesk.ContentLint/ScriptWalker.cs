namespace Vesk.ContentLint;

/// <summary>
/// Walks a script tree of the reference data: names of named scripts in script positions, keyword
/// nodes with where they sit, and keywords that no subsystem registers yet.
/// </summary>
public sealed class ScriptWalker
{
    private static readonly HashSet<string> _scriptFields =
        ["condition", "if", "then", "else", "script", "action", "first", "second", "amount", "min", "max", "repeat", "probability", "duration"];

    private static readonly HashSet<string> _scriptLists = ["actions", "conditions", "amounts", "weights", "args"];

    /// <summary>Keywords that evaluate a named script of their own: "add_experience" multiplies by "experience_boost".</summary>
    private static readonly Dictionary<string, string> _impliedScripts = new(StringComparer.Ordinal) { ["add_experience"] = "experience_boost" };

    private readonly IReadOnlySet<string> _registered;
    private readonly IReadOnlySet<string> _pending;
    private readonly IReadOnlySet<string> _namedScripts;
    private readonly Action<ContentProblem> _problem;
    private bool _report = true;

    public ScriptWalker(IReadOnlySet<string> registered, IReadOnlySet<string> pending, IReadOnlySet<string> namedScripts, Action<ContentProblem> problem)
    {
        _registered = registered;
        _pending = pending;
        _namedScripts = namedScripts;
        _problem = problem;
    }

    /// <summary>Every keyword node met, with where it is.</summary>
    public List<(Dictionary<string, object?> Node, ContentPlace Where)> Nodes { get; } = [];

    /// <summary>Named scripts the walked tree calls by name.</summary>
    public List<string> CalledScripts { get; } = [];

    /// <summary>Pending keywords the walked tree uses.</summary>
    public List<string> PendingUsed { get; } = [];

    /// <summary>Walks one script, gathering its keyword nodes, called names and pending keywords; findings are reported when asked.</summary>
    public void Walk(object? script, ContentPlace where, bool report = true)
    {
        _report = report;
        Visit(script, where, true);
    }

    public void Clear()
    {
        Nodes.Clear();
        CalledScripts.Clear();
        PendingUsed.Clear();
    }

    private void Report(ContentPlace where, string problem)
    {
        if (_report)
        {
            _problem(new ContentProblem(where, problem));
        }
    }

    private void Visit(object? value, ContentPlace where, bool scriptPosition)
    {
        switch (value)
        {
            case string name when scriptPosition:
                CalledScripts.Add(name);
                if (!_namedScripts.Contains(name))
                {
                    Report(where, $"no named script or loot table '{name}'");
                }

                break;
            case List<object?> list:
                for (var i = 0; i < list.Count; i++)
                {
                    Visit(list[i], where.Then($"[{i}]"), scriptPosition);
                }

                break;
            case Dictionary<string, object?> node:
                if (scriptPosition && node.TryGetValue("type", out var typeValue) && typeValue is string type)
                {
                    Nodes.Add((node, where));
                    if (_impliedScripts.TryGetValue(type, out var implied))
                    {
                        CalledScripts.Add(implied);
                    }

                    if (_pending.Contains(type))
                    {
                        PendingUsed.Add(type);
                    }
                    else if (!_registered.Contains(type))
                    {
                        Report(where.Then(".type"), $"no script keyword '{type}'");
                    }
                }

                foreach (var (key, inner) in node)
                {
                    var innerPosition = _scriptFields.Contains(key) || _scriptLists.Contains(key) || (key == "action" && scriptPosition);
                    if (key == "weights" || key == "args")
                    {
                        // Their entries hold scripts by field ("action") or are plain values.
                        Visit(inner, where.Then("." + key), false);
                        continue;
                    }

                    Visit(inner, where.Then("." + key), innerPosition && !(inner is string && key is "probability" or "duration" or "min" or "max"));
                }

                break;
        }
    }
}
