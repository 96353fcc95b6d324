/*
 * Reads the look and sound settings of a location from a raw record into read-only properties, all
 * within the constructor. Four private helpers turn the nested lists into typed values and differ
 * in how strict they are. Pair and Zones throw a FormatException when numbers are missing, which
 * stops the whole description from loading, while Points drops short entries and Places builds on
 * Points. A null record is read as an empty one.
 */
using System.Numerics;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.World.Locations;

/// <summary>How a location looks and sounds: ground layers, grass, zones, fixed places and music.</summary>
public class LocationViewDescription : Description
{
    public LocationViewDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? new Dictionary<string, object?>();
        // Both grid resolutions use the limit shared with LocationDescription, and the label names
        // this view in case the value is refused.
        ObjectsGridResolution = record.GetBoundedInt("objects_grid_resolution", 0, LocationDescription.MaxChunkRes, $"Location view '{id}'");
        Layer0TexPath = record.GetString("layer_0_tex_path", string.Empty);
        Layer1TexPath = record.GetString("layer_1_tex_path", string.Empty);
        Layer2TexPath = record.GetString("layer_2_tex_path", string.Empty);
        LayerWetTexPath = record.GetString("layer_wet_tex_path", string.Empty);
        LayerMixTexPath = record.GetString("layer_mix_tex_path", string.Empty);
        // Scales have no fallback: a list with fewer than two numbers makes the constructor throw.
        Layer0Scale = Pair(record, "layer_0_scale");
        Layer1Scale = Pair(record, "layer_1_scale");
        Layer2Scale = Pair(record, "layer_2_scale");
        LayerWetScale = Pair(record, "layer_wet_scale");
        LayerMixScale = Pair(record, "layer_mix_scale");
        GrassTexPath = record.GetString("grass_tex_path", string.Empty);
        GrassAlphaPath = record.GetString("grass_alpha_path", string.Empty);
        GrassAtlasTiling = record.GetIntList("grass_atlas_tiling");
        GrassDensity = record.GetFloat("grass_density", 0f);
        GrassGridResolution = record.GetBoundedInt("grass_grid_resolution", 0, LocationDescription.MaxChunkRes, $"Location view '{id}'");
        GrassScale = Pair(record, "grass_scale");
        GrassTranslate = record.GetFloat("grass_translate", 0f);
        EmptyZones = Zones(record, "empty_zones");
        LootZones = Zones(record, "loot_zones");
        AvatarsZones = Zones(record, "avatars_zones");
        DecorZones = Zones(record, "decor_zones");
        PlayerSpawn = Points(record.GetObjectList("player_spawn"));

        // Spawn points are written with three numbers but only the ground plane is kept: [10, 2,
        // 30] becomes (10, 30), so the Y of the stored vector is the world's z.
        var avatars = record.TryGetNode("avatars_spawn") ?? new Dictionary<string, object?>();
        foreach (var avatarId in avatars.Keys)
        {
            var point = avatars.GetVector3(avatarId);
            AvatarsSpawn[avatarId] = new Vector2(point.X, point.Z);
        }

        ChestsPlaces = Places(record, "chests_places");
        DecorsPlaces = Places(record, "decors_places");
        MusicTheme = record.GetString("music_theme", string.Empty);
        // The two ambient tracks fall back to named defaults, so a location that sets neither
        // still has day and night sound.
        MusicAmbientDay = record.GetString("music_ambient_day", "ambient_day");
        MusicAmbientNight = record.GetString("music_ambient_night", "ambient_night");
    }

    public int ObjectsGridResolution { get; }

    public string Layer0TexPath { get; }

    public string Layer1TexPath { get; }

    public string Layer2TexPath { get; }

    public string LayerWetTexPath { get; }

    public string LayerMixTexPath { get; }

    public Vector2 Layer0Scale { get; }

    public Vector2 Layer1Scale { get; }

    public Vector2 Layer2Scale { get; }

    public Vector2 LayerWetScale { get; }

    public Vector2 LayerMixScale { get; }

    public string GrassTexPath { get; }

    public string GrassAlphaPath { get; }

    public IReadOnlyList<int> GrassAtlasTiling { get; }

    public float GrassDensity { get; }

    public int GrassGridResolution { get; }

    public Vector2 GrassScale { get; }

    public float GrassTranslate { get; }

    /// <summary>Zones [x0, z0, x1, z1] in chunks from the location's corner, both ends included.</summary>
    public IReadOnlyList<int[]> EmptyZones { get; }

    /// <summary>
    /// Same form as EmptyZones: [2, 3, 4, 3] covers three chunks in a row, x from 2 to 4 at z 3.
    /// </summary>
    public IReadOnlyList<int[]> LootZones { get; }

    public IReadOnlyList<int[]> AvatarsZones { get; }

    public IReadOnlyList<int[]> DecorZones { get; }

    /// <summary>
    /// May hold fewer points than the record lists, since malformed ones are left out; an index
    /// here need not match the index in the data.
    /// </summary>
    public IReadOnlyList<Vector3> PlayerSpawn { get; }

    /// <summary>Fixed creature spawn points in the ground plane (x, z).</summary>
    public Dictionary<string, Vector2> AvatarsSpawn { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Keyed by id with exact case. Unlike AvatarsSpawn, each id has a list of points and they keep
    /// all three coordinates.
    /// </summary>
    public Dictionary<string, List<Vector3>> ChestsPlaces { get; }

    public Dictionary<string, List<Vector3>> DecorsPlaces { get; }

    public string MusicTheme { get; }

    public string MusicAmbientDay { get; }

    public string MusicAmbientNight { get; }

    private static Vector2 Pair(Dictionary<string, object?> record, string key)
    {
        var numbers = record.GetFloatList(key);
        if (numbers.Count < 2)
        {
            throw new FormatException($"'{key}' needs two numbers");
        }

        // Numbers after the second are ignored.
        return new Vector2(numbers[0], numbers[1]);
    }

    private static List<int[]> Zones(Dictionary<string, object?> record, string key)
    {
        var result = new List<int[]>();
        foreach (var entry in record.GetObjectList(key) ?? [])
        {
            // An entry that is not a list turns into an empty array and so fails the length check
            // below, instead of being passed over.
            var numbers = (entry as List<object?> ?? []).Select(RawValue.ToInt).ToArray();
            if (numbers.Length < 4)
            {
                throw new FormatException($"A zone of '{key}' needs four numbers");
            }

            // The array is stored whole, so it can be longer than four; readers should use the
            // first four positions and not rely on its length.
            result.Add(numbers);
        }

        return result;
    }

    /// <summary>
    /// Lenient by design of the loop: of [1, 0, 2], [5] and [3, 0, 4] only the first and last
    /// become points, and a null list gives an empty result.
    /// </summary>
    private static List<Vector3> Points(List<object?>? entries)
    {
        var result = new List<Vector3>();
        foreach (var entry in entries ?? [])
        {
            var numbers = (entry as List<object?> ?? []).Select(RawValue.ToFloat).ToArray();
            if (numbers.Length >= 3)
            {
                result.Add(new Vector3(numbers[0], numbers[1], numbers[2]));
            }
        }

        return result;
    }

    private static Dictionary<string, List<Vector3>> Places(Dictionary<string, object?> record, string key)
    {
        var node = record.TryGetNode(key) ?? new Dictionary<string, object?>();
        var result = new Dictionary<string, List<Vector3>>(StringComparer.Ordinal);
        foreach (var id in node.Keys)
        {
            // A value that is not a list still leaves its id in the result with no points, so a
            // present key does not promise a place to use.
            result[id] = Points(node[id] as List<object?>);
        }

        return result;
    }
}
