using Vesk.Content.Descriptions;
using Vesk.Content.Raw;
using Vesk.Engine.Rendering;

namespace Vesk.Models.Characters;

/// <summary>How an avatar looks, is named and sounds.</summary>
public class AvatarViewDescription : Description
{
    public AvatarViewDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        Prefab = record.GetString("prefab", string.Empty);
        Name = record.GetString("name", string.Empty);
        PrefabsLocation = record.GetStringList("prefabs_location");
        UseControllerTag = record.GetString("use_controller_tag", string.Empty);
        AttackControllerTag = record.GetString("attack_controller_tag", string.Empty);
        DeathAnimations = new AvatarDeathAnimationViews(record.GetNode("death_animations") ?? new Dictionary<string, object?>());
        IsRandomName = record.GetBool("is_random_name", false);
        IsBot = record.GetBool("is_bot", false);
        LootSound = record.GetString("sound_loot", string.Empty);
        DamageSound = record.GetStringList("sound_damage");
        DeathSound = record.GetString("sound_death", string.Empty);
        StepSound = record.GetStringList("sound_steps");
        RunSound = record.GetStringList("sound_run");
        FloorSound = record.GetStringList("sound_floor");
        AgressionSound = record.GetStringList("aggression_sound");
        AgressionSoundTime = record.GetFloatList("aggression_sound_time");
        var color = record.GetIntList("color_hp_bar");
        if (color.Count >= 4)
        {
            ColorHpBar = new Color(color[0] / 255f, color[1] / 255f, color[2] / 255f, 1f);
            ColorHp = new Color(color[0] / 255f, color[1] / 255f, color[2] / 255f, color[3] / 255f);
        }
    }

    /// <summary>The player's body object template.</summary>
    public string Prefab { get; }

    /// <summary>The localisation term of the shown name when no random name is given.</summary>
    public string Name { get; }

    /// <summary>Object templates of creatures in a location; the character's seed picks one.</summary>
    public IReadOnlyList<string> PrefabsLocation { get; }

    public string UseControllerTag { get; }

    public string AttackControllerTag { get; }

    public AvatarDeathAnimationViews DeathAnimations { get; }

    public bool IsRandomName { get; }

    public bool IsBot { get; }

    public string LootSound { get; }

    public IReadOnlyList<string> DamageSound { get; }

    public string DeathSound { get; }

    public IReadOnlyList<string> StepSound { get; }

    public IReadOnlyList<string> RunSound { get; }

    public IReadOnlyList<string> FloorSound { get; }

    public IReadOnlyList<string> AgressionSound { get; }

    /// <summary>[min, max] seconds between two calls; fewer than two numbers: no calls.</summary>
    public IReadOnlyList<float> AgressionSoundTime { get; }

    /// <summary>The health bar's colour, opaque; transparent black when unset.</summary>
    public Color ColorHpBar { get; }

    /// <summary>The health text's colour with its alpha; transparent black when unset.</summary>
    public Color ColorHp { get; }
}
