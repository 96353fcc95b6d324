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
        points = record.GetInt("points", 0);
        level = record.GetInt("level", 0);
        isRich = record.GetBool("isRich", false);
        hasDungLock = record.GetBool("hasDungLock", false);
        recipe = new RecipeDescription(id, record.GetNode("recipe") ?? throw new KeyNotFoundException($"Key 'recipe' not found in research '{id}'"));
    }

    public int points { get; }

    public int level { get; }

    public bool isRich { get; }

    public bool hasDungLock { get; }

    public RecipeDescription recipe { get; }
}
