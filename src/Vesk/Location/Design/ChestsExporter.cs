/*
 * Exports a design scene as JSON: GetJSON parses both record sets, runs the same generic pass over
 * the chest parent and then the decoration parent, and writes four sections from the results. That
 * pass keeps the direct children that carry the wanted component, and GetItemName ties each one to
 * a record id through its object name. Counts and placements are keyed by the same ids, so a count
 * equals the length of its placement list. The scene is only read.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Vesk.Content.Raw;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Location.Objects;

namespace Vesk.Location.Design;

/// <summary>
/// Turns a design scene into data: the chests and decorations placed under two parent objects, each
/// recognised by the template its record names, written as counts and [x, yaw, z] placements in the form
/// of a location view's "chests_places" and "decors_places".
/// </summary>
public sealed class ChestsExporter : Component
{
    public SceneObject? ChestsNode { get; set; }

    public SceneObject? DecorsNode { get; set; }

    /// <summary>The export, from the chest and decoration records (JSON objects keyed by record id).</summary>
    public string GetJSON(string chestsJson, string decorsJson)
    {
        var chestsInfo = RawJson.ParseObject(chestsJson);
        var decorsInfo = RawJson.ParseObject(decorsJson);
        var (chests, chestsPlaces) = GetLocationDecsriptions<LocationChestController>(ChestsNode, chestsInfo);
        var (decors, decorsPlaces) = GetLocationDecsriptions<LocationDecorController>(DecorsNode, decorsInfo);
        using var stream = new MemoryStream();
        // The writer buffers its output, so this block has to end and flush it before the stream's
        // bytes are taken below; read earlier, the JSON could be cut short.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            WriteCounts(writer, "chests", chests);
            WritePlaces(writer, "chests_places", chestsPlaces);
            WriteCounts(writer, "decors", decors);
            WritePlaces(writer, "decors_places", decorsPlaces);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The id of the first record whose template's last path part occurs in the object's name.</summary>
    public static string? GetItemName(SceneObject obj, Dictionary<string, object?> records)
    {
        // The first hit wins, so the order of the records matters: with templates ending in
        // chest_1 and chest_10, an object named chest_10 takes the chest_1 record if that one
        // comes first.
        foreach (var (id, value) in records)
        {
            if (value is not Dictionary<string, object?> record)
            {
                continue;
            }

            if (record.TryGetValue("prefab", out var prefab) && prefab is string path)
            {
                if (obj.Name.Contains(LastPart(path), StringComparison.Ordinal))
                {
                    return id;
                }

                // A record with a text "prefab" is judged by that alone; its "view" is not tried
                // after a miss.
                continue;
            }

            if (record.TryGetValue("view", out var view) && view is Dictionary<string, object?> viewNode
                && viewNode.GetStringList("prefabs").Any(template => obj.Name.Contains(LastPart(template), StringComparison.Ordinal)))
            {
                return id;
            }
        }

        Log.Warning($"No item definition found for '{obj.Name}'");
        return null;
    }

    /// <summary>
    /// A null parent gives two empty tables, which GetJSON writes as empty objects, so the four
    /// keys are present whatever the scene holds.
    /// </summary>
    private static (Dictionary<string, int> Counts, Dictionary<string, List<float[]>> Places) GetLocationDecsriptions<T>(SceneObject? parent, Dictionary<string, object?> records)
        where T : Component
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        var places = new Dictionary<string, List<float[]>>(StringComparer.Ordinal);
        if (parent == null)
        {
            return (counts, places);
        }

        foreach (var child in parent.Transform.Children)
        {
            // The component is tested first, so children of another kind are passed over without
            // GetItemName's warning; a child of the right kind that matches no record is logged
            // and left out.
            if (child.SceneObject.GetComponent<T>() == null || GetItemName(child.SceneObject, records) is not { } name)
            {
                continue;
            }

            counts[name] = counts.GetValueOrDefault(name) + 1;
            if (!places.TryGetValue(name, out var list))
            {
                list = [];
                places[name] = list;
            }

            list.Add([child.Position.X, Yaw(child), child.Position.Z]);
        }

        return (counts, places);
    }

    /// <summary>
    /// Heading in degrees from +z toward +x, the inverse of GroundMath.Direction: forward (1, 0, 0)
    /// gives 90, while (-1, 0, 0) gives -90 and is lifted to 270.
    /// </summary>
    private static float Yaw(Transform transform)
    {
        var forward = transform.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        return yaw < 0f ? yaw + 360f : yaw;
    }

    /// <summary>
    /// Without a slash LastIndexOf gives -1, so the slice starts at 0 and the whole path is
    /// returned.
    /// </summary>
    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static void WriteCounts(Utf8JsonWriter writer, string key, Dictionary<string, int> counts)
    {
        writer.WriteStartObject(key);
        foreach (var (id, count) in counts)
        {
            writer.WriteNumber(id, count);
        }

        writer.WriteEndObject();
    }

    private static void WritePlaces(Utf8JsonWriter writer, string key, Dictionary<string, List<float[]>> places)
    {
        writer.WriteStartObject(key);
        foreach (var (id, list) in places)
        {
            writer.WriteStartArray(id);
            foreach (var place in list)
            {
                writer.WriteStartArray();
                foreach (var value in place)
                {
                    // Written raw to control the digits: two decimals at most and no trailing
                    // zeros, so 12.346 becomes 12.35 and 90 stays 90. The invariant culture
                    // matters, as a decimal comma would not be valid JSON.
                    writer.WriteRawValue(Math.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture));
                }

                writer.WriteEndArray();
            }

            writer.WriteEndArray();
        }

        writer.WriteEndObject();
    }
}
