/*
 * Parses a map point's record once, in the constructor, into read-only properties. Missing fields
 * get defaults: no location, scripts that are true, zero stats and a white icon. The location is
 * resolved right away through the current references, so these must hold the locations before a
 * point is built.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Content;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.World.Locations;

namespace Vesk.World.Map;

/// <summary>One point of the world map: where it lies, which location it opens and how it is shown.</summary>
public class MapPointDescription : Description
{
    public MapPointDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        LocationId = record.GetString("location", string.Empty);
        // An empty id means a point without a location, so users of Location must handle null.
        Location = string.IsNullOrEmpty(LocationId) ? null : (LocationDescription)References.Current.Locations[LocationId];
        Position = record.GetVector3("position");
        IsEnemyHouse = record.GetBool("is_enemy_house", false);
        CanEnter = ScriptNode.Build(record, "can_enter", ScriptNode.True);
        IsVisible = ScriptNode.Build(record, "visible", ScriptNode.True);
        IsEvent = record.GetBool("event", false);

        // An absent stats node is replaced by an empty one, so each stat reads as 0.
        var stats = record.TryGetNode("stats") ?? new Dictionary<string, object?>();
        DangerStat = stats.GetInt("danger", 0);
        LootStat = stats.GetInt("loot", 0);
        StoneStat = stats.GetInt("stone", 0);
        PineStat = stats.GetInt("pine", 0);
        BirchStat = stats.GetInt("birch", 0);
        IronStat = stats.GetInt("iron", 0);
        CopperStat = stats.GetInt("copper", 0);

        Picture = record.GetString("picture", string.Empty);
        MapIcon = record.GetString("map_icon", string.Empty);
        var color = record.ContainsKey("map_icon_color") ? record.GetFloatList("map_icon_color") : [255f, 255f, 255f];
        // Channels come as 0 to 255: [255, 51, 0] becomes (1, 0.2, 0). Alpha is fixed at 1, a
        // fourth number is ignored, and a list of fewer than three gives white.
        MapIconColor = color.Count >= 3 ? new Color(color[0] / 255f, color[1] / 255f, color[2] / 255f, 1f) : Color.White;
        // The view shares the point's id, from which its default terms are built.
        View = new MapLocationViewDescription(id, record.TryGetNode("view"));
    }

    public string LocationId { get; }

    /// <summary>The location this point opens; none for a point without one.</summary>
    public LocationDescription? Location { get; }

    /// <summary>[x, y, z]: x and y lie in the map plane, z is the height.</summary>
    public Vector3 Position { get; }

    public bool IsEnemyHouse { get; }

    public ScriptNode CanEnter { get; }

    public ScriptNode IsVisible { get; }

    public bool IsEvent { get; }

    public int DangerStat { get; }

    public int LootStat { get; }

    public int StoneStat { get; }

    public int PineStat { get; }

    public int BirchStat { get; }

    public int IronStat { get; }

    public int CopperStat { get; }

    public string Picture { get; }

    public string MapIcon { get; }

    /// <summary>RGBA in 0..1.</summary>
    public Color MapIconColor { get; }

    public MapLocationViewDescription View { get; }
}
