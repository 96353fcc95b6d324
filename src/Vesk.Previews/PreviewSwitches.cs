namespace Vesk.Previews;

/// <summary>
/// What a launch asks of the previews, read by the executable from its switches: a screen to open over
/// the game, how to set up the map and a location visit for a screenshot, the size of the previewed base,
/// and what the controls preview does by itself. Empty by default: the game plays as it ships.
/// </summary>
public sealed record PreviewSwitches
{
    public static PreviewSwitches None { get; } = new();

    /// <summary>A screen to open once the game has loaded: an inventory page, crafting, the store or the settings.</summary>
    public string? Screen { get; init; }

    /// <summary>The map's set-up words ("night", "trip", "run", "dialog", "event", "to:ID", "enter").</summary>
    public IReadOnlyList<string> Map { get; init; } = [];

    /// <summary>The location visit's set-up words ("death", "revive", "build", "inside", "behind").</summary>
    public IReadOnlyList<string> Location { get; init; } = [];

    /// <summary>The side of the home-build preview's base, in cells; none lays the small one.</summary>
    public int? BaseSize { get; init; }

    /// <summary>What the controls preview does by itself ("chest" opens the crate); none waits for the player.</summary>
    public string? Controls { get; init; }

    /// <summary>True when a playing game has something to open or set up.</summary>
    public bool ExtendsTheGame => Screen != null || Map.Count > 0 || Location.Count > 0;

    /// <summary>Every screen that <see cref="Screen"/> may name.</summary>
    public static IReadOnlyList<string> Screens { get; } =
        [.. Vesk.Previews.Screens.InventoryPreview.Screens, .. Vesk.Previews.Screens.CraftingPreview.Screens, .. Vesk.Previews.Screens.StorePreview.Screens, Vesk.Previews.Screens.SettingsPreview.Screen];
}
