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
        price = new SingleStackDescription(record.GetNode("price") ?? throw new KeyNotFoundException($"Key 'price' not found in trader recipe '{id}'"));
        reward = new SingleStackDescription(record.GetNode("reward") ?? throw new KeyNotFoundException($"Key 'reward' not found in trader recipe '{id}'"));
        weight = record.GetDouble("weight", 0);
    }

    public SingleStackDescription price { get; }

    public SingleStackDescription reward { get; }

    public double weight { get; }
}
