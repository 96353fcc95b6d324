using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.World;

/// <summary>How an avatar looks and is named.</summary>
public class AvatarViewDescription : Description
{
    public AvatarViewDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        Name = record.GetString("name", string.Empty);
        IsRandomName = record.GetBool("is_random_name", false);
        UseControllerTag = record.GetString("use_controller_tag", string.Empty);
        AttackControllerTag = record.GetString("attack_controller_tag", string.Empty);
        IsBot = record.GetBool("is_bot", false);
    }

    /// <summary>The localisation term of the shown name when no random name is given.</summary>
    public string Name { get; }

    public bool IsRandomName { get; }

    public string UseControllerTag { get; }

    public string AttackControllerTag { get; }

    public bool IsBot { get; }
}
