using Vesk.Content.Descriptions;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Models.Resources;

/// <summary>One level of the "levels" table: the experience that completes it and its reward.</summary>
public class ExperienceLevelDescription : Description
{
    public ExperienceLevelDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        ExperienceAmount = record.GetInt("experience", 0);
        RewardScript = ScriptNode.Build(record, "script", 0);
    }

    public int ExperienceAmount { get; }

    public ScriptNode RewardScript { get; }
}
