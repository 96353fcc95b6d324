/*
 * Turns one raw content node into the display data of a buildable piece or grade. The constructor
 * does all the reading and throws when the node is null, the coordinates are incomplete or the
 * structure word is unknown, so a view that exists has passed those tests. Other text and number
 * keys carry defaults instead. The setters are public and repeat no test, so code that changes a
 * view after loading must keep its values valid itself.
 */
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Building;

/// <summary>
/// What the builder and its panel show of one buildable piece or grade ("grade_views",
/// "furniture_views"): texts, icon, the object template, footprint offset, sounds.
/// </summary>
public class StructureView : Description
{
    // One table for the whole process, ready before the first record is read.
    private static readonly Dictionary<string, StructureType> _words = new(StringComparer.Ordinal)
    {
        [string.Empty] = StructureType.None,
        ["all"] = StructureType.All,
        ["foundation"] = StructureType.Foundation,
        ["wall"] = StructureType.Wall,
        ["furniture"] = StructureType.Furniture,
    };

    public StructureView(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        // The base constructor has already run with the possibly null node; testing here gives an
        // error that names the id before a key is read.
        var record = node ?? throw new InvalidCastException($"Structure view '{id}' is not a node");
        Prefab = record.GetString("prefab", string.Empty);
        Name = record.GetString("name", string.Empty);
        Description = record.GetString("description", string.Empty);
        Sprite = record.GetString("sprite", string.Empty);
        var coords = record.GetIntList("coords");
        // Absent and too short lists end in the same error. Further numbers are ignored: [3, 4, 9]
        // gives CoordsX 3 and CoordsY 4.
        if (!record.ContainsKey("coords") || coords.Count < 2)
        {
            throw new FormatException($"Structure view '{id}' needs \"coords\" [x, y]");
        }

        CoordsX = coords[0];
        CoordsY = coords[1];
        var word = record.GetString("structure_type", string.Empty);
        // The table compares ordinally, so case counts: "wall" gives Wall, while "Wall" throws.
        StructureType = _words.TryGetValue(word, out var type)
            ? type
            : throw new KeyNotFoundException($"Structure view '{id}': no structure type '{word}'");
        // Keep this key spelled as the content spells it, since a key that does not match yields
        // the default without an error.
        BaseStucture = record.GetString("base_stucture", string.Empty);
        // Read from "title_icon", not from a key named after the property.
        LootTitleSprite = record.GetString("title_icon", string.Empty);
        LootSound = record.GetString("loot_sound", string.Empty);
        AnalyticsTag = record.GetString("analytics_tag", string.Empty);
        RequirementString = record.GetString("requirement_string", string.Empty);
        MaxCountString = record.GetString("max_count_string", string.Empty);
        BuildSound = record.GetStringList("build_sounds");
        UpgradeSound = record.GetStringList("upgrade_sounds");
        DestroySound = record.GetStringList("destroy_sounds");
        DamageTrap = record.GetInt("damage_trap", 0);
    }

    /// <summary>The object template that shows the piece ("prefab").</summary>
    public string Prefab { get; set; }

    public string Name { get; set; }

    public string Description { get; set; }

    public string Sprite { get; set; }

    public int CoordsX { get; set; }

    public int CoordsY { get; set; }

    public StructureType StructureType { get; set; }

    public string BaseStucture { get; set; }

    public string LootTitleSprite { get; set; }

    public string LootSound { get; set; }

    public string AnalyticsTag { get; set; }

    public string RequirementString { get; set; }

    public string MaxCountString { get; set; }

    public List<string> BuildSound { get; set; }

    public List<string> UpgradeSound { get; set; }

    public List<string> DestroySound { get; set; }

    public int DamageTrap { get; set; }
}
