/*
 * Checks three kinds of script node against the rest of the content: spawns against the avatars
 * and the known placement rules, speech lines against the English terms, and map events against
 * the events of all maps. The node methods add no problem themselves: they hand a field name and a
 * message to the missing callback, which the caller supplies. The English terms are the one thing
 * kept between calls, read from disk on first use.
 */
using Vesk.Content.Raw;

namespace Vesk.ContentLint;

/// <summary>What the world keywords name: spawned avatars and their placement, speech lines, map events.</summary>
public sealed partial class ReferenceLint
{
    /// <summary>
    /// The message in SpawnNode spells these rules out by hand, so a rule added here must be added
    /// there too.
    /// </summary>
    private static readonly HashSet<string> _spawnPlacements = ["edge", "out_of_sight"];

    private HashSet<string>? _englishTerms;

    private void SpawnNode(Dictionary<string, object?> node, Action<string, string> missing)
    {
        if (!Section("avatars").ContainsKey(Text(node, "avatar")))
        {
            missing("avatar", $"no avatars record '{Text(node, "avatar")}'");
        }

        // Any other rule fails the first time the script spawns, deep in play.
        if (!_spawnPlacements.Contains(Text(node, "position")))
        {
            missing("position", $"no placement rule '{Text(node, "position")}' (\"edge\" or \"out_of_sight\")");
        }
    }

    private void SpeechNode(Dictionary<string, object?> node, Action<string, string> missing)
    {
        var lines = List(node, "text");
        if (lines.Count == 0)
        {
            missing("text", "no line to say: the list is empty or missing");
        }

        // Null means there is no table to compare with, so only an empty list is reported.
        var terms = EnglishTerms();
        for (var i = 0; i < lines.Count; i++)
        {
            if (terms != null && lines[i] is string line && !terms.Contains(line))
            {
                missing($"text[{i}]", $"no text for '{line}' in {LanguageLint.FileOf("En")}");
            }
        }
    }

    /// <summary>
    /// The events of all maps are pooled, so a node may name one from any map. An empty event id or
    /// tag passes.
    /// </summary>
    private void MapEventNode(Dictionary<string, object?> node, string type, Action<string, string> missing)
    {
        var events = Records(Section("maps")).SelectMany(map => Records(Node(map.Record, "events"))).ToList();
        var id = Text(node, "event");
        if (type == "event.trigger" && id.Length > 0 && events.All(mapEvent => mapEvent.Id != id))
        {
            missing("event", $"no map event '{id}'");
        }

        var tag = Text(node, "tag");
        if (tag.Length > 0 && events.All(mapEvent => Text(mapEvent.Record, "tag") != tag))
        {
            missing("tag", $"no map event has the tag '{tag}'");
        }
    }

    /// <summary>The terms of the English table; nothing when the set has no language tables (a fixture).</summary>
    private HashSet<string>? EnglishTerms()
    {
        var path = Path.Combine(_content.Root, LanguageLint.FileOf("En"));
        // A missing file leaves the field null, so the next call looks for it again.
        if (_englishTerms == null && File.Exists(path))
        {
            _englishTerms = RawJson.ParseObject(File.ReadAllText(path)).Keys.ToHashSet(StringComparer.Ordinal);
        }

        return _englishTerms;
    }
}
