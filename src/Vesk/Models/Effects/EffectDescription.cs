using Vesk.Content.Descriptions;

namespace Vesk.Models.Effects;

/// <summary>The record of an effect kind ("digest", "mandrake").</summary>
public class EffectDescription : Description
{
    public EffectDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
    }
}
