using Vesk.Content;
using Vesk.Models.Characters;
using Vesk.Models.Chests;
using Vesk.Models.Nodes;

namespace Vesk.Location.Building;

/// <summary>What the building pipeline takes from the rest of the game, so it can also run without it.</summary>
public sealed class LocationWorldContext
{
    /// <summary>Chest kinds in the order of their reference section.</summary>
    public IReadOnlyList<ChestDescription> Chests { get; init; } = [];

    /// <summary>Resource-node kinds in the order of their reference section.</summary>
    public IReadOnlyList<MineDescription> Mines { get; init; } = [];

    public IReadOnlyDictionary<string, DecorViewDescription> Decors { get; init; } = new Dictionary<string, DecorViewDescription>();

    public CharacterModel? PlayerCharacter { get; init; }

    /// <summary>The map's direction of arrival, in degrees.</summary>
    public float EntranceAngle { get; init; }

    public required ILocationTemplates Templates { get; init; }

    public ILocationSounds? Sounds { get; init; }

    /// <summary>Shows a lore spot's text term on the HUD banner.</summary>
    public Action<string>? ShowSpotBanner { get; init; }

    public static LocationWorldContext From(References references, CharacterModel? player, float entranceAngle, ILocationTemplates templates, ILocationSounds? sounds, Action<string>? showSpotBanner) => new()
    {
        Chests = references.Chests.Values.OfType<ChestDescription>().ToList(),
        Mines = references.Mines.Values.OfType<MineDescription>().ToList(),
        Decors = references.Decors.Values.OfType<DecorViewDescription>().ToDictionary(decor => decor.Id, StringComparer.Ordinal),
        PlayerCharacter = player,
        EntranceAngle = entranceAngle,
        Templates = templates,
        Sounds = sounds,
        ShowSpotBanner = showSpotBanner,
    };
}
