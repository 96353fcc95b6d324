using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Progression;

/// <summary>A recipe the player learns with research points from a minimum level; free ones are known from the start.</summary>
public class ResearchDescription : Description
{
    public ResearchDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        Points = record.GetInt("points", 0);
        Level = record.GetInt("level", 0);
        IsRich = record.GetBool("isRich", false);
        HasDungLock = record.GetBool("hasDungLock", false);
        Recipe = new RecipeDescription(id, record.GetNode("recipe") ?? throw new KeyNotFoundException($"Key 'recipe' not found in research '{id}'"));
    }

    public int Points { get; }

    public int Level { get; }

    public bool IsRich { get; }

    public bool HasDungLock { get; }

    public RecipeDescription Recipe { get; }
}
