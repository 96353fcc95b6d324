using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Models.Progression;

/// <summary>One deal a trader may offer: what the player hands over, what they get, and how likely it is rolled.</summary>
public class TraderRecipeDescription : Description
{
    public TraderRecipeDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        Price = new SingleStackDescription(record.GetNode("price") ?? throw new KeyNotFoundException($"Key 'price' not found in trader recipe '{id}'"));
        Reward = new SingleStackDescription(record.GetNode("reward") ?? throw new KeyNotFoundException($"Key 'reward' not found in trader recipe '{id}'"));
        Weight = record.GetDouble("weight", 0);
    }

    public SingleStackDescription Price { get; }

    public SingleStackDescription Reward { get; }

    public double Weight { get; }
}
