using Vesk.Content.Descriptions;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Progression;

/// <summary>One letter of the journal: what progress counts, how much completes it, when it is offered and what it pays.</summary>
public class TaskDescription : Description
{
    public TaskDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        code = record.GetString("code", string.Empty);
        data = record.GetString("data", string.Empty);
        total = record.GetInt("total", 0);
        points = record.GetInt("points", 0);
        author = record.GetString("author", string.Empty);
        condition = ScriptNode.Build(record, "condition", ScriptNode.False);
        reward = ScriptNode.Build(record, "reward", ScriptNode.False);
    }

    public string code { get; }

    public string data { get; }

    public int total { get; }

    public int points { get; }

    public string author { get; }

    public ScriptNode condition { get; }

    public ScriptNode reward { get; }
}
