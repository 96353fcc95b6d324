/*
 * Parses a letter's fixed data, which Task reads to decide when to offer it, when it is complete
 * and what to run as its reward.
 */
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
        // A null node is read as an empty record, so each field takes its default.
        var record = node ?? new Dictionary<string, object?>();
        Code = record.GetString("code", string.Empty);
        Data = record.GetString("data", string.Empty);
        // With a total of 0, the first non-negative advance on the active letter completes it.
        Total = record.GetInt("total", 0);
        Points = record.GetInt("points", 0);
        Author = record.GetString("author", string.Empty);
        // Without a condition the default is False, so TryGive does not offer the letter.
        Condition = ScriptNode.Build(record, "condition", ScriptNode.False);
        Reward = ScriptNode.Build(record, "reward", ScriptNode.False);
    }

    /// <summary>
    /// TaskCollection.Advance counts progress only when both code and data match exactly, including
    /// case.
    /// </summary>
    public string Code { get; }

    public string Data { get; }

    public int Total { get; }

    public int Points { get; }

    public string Author { get; }

    public ScriptNode Condition { get; }

    public ScriptNode Reward { get; }
}
