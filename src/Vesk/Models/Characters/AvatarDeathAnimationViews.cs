using Vesk.Content.Raw;

namespace Vesk.Models.Characters;

/// <summary>Per weapon id, the names of the death animations a killing hit of that weapon may play.</summary>
public class AvatarDeathAnimationViews : Dictionary<string, List<string>>
{
    public AvatarDeathAnimationViews(Dictionary<string, object?> node)
        : base(StringComparer.Ordinal)
    {
        foreach (var weaponId in node.Keys)
        {
            this[weaponId] = node.GetStringList(weaponId);
        }
    }
}
