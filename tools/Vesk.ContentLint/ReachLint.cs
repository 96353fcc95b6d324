using System.Globalization;

namespace Vesk.ContentLint;

/// <summary>
/// What a player can actually reach: only the resource nodes, chests and creatures some location
/// places exist in a game, so a task counted by an unplaced node never ends, and a tome page no
/// reachable script reads stays blank in the journal for good.
/// </summary>
public sealed partial class ReachLint
{
    /// <summary>Task goals the game's own code counts rather than a script: a wall blown up with a bomb.</summary>
    private static readonly HashSet<(string Code, string Data)> _countedByCode = [("destroy", "wall")];

    /// <summary>Sections whose records only take part when a location places them, with the location field that does.</summary>
    private static readonly (string Section, string Field)[] _placedSections = [("mines", "mines"), ("chests", "chests"), ("avatars", "avatars")];

    private readonly ContentSet _content;
    private readonly LintOptions? _options;
    private readonly List<Dictionary<string, object?>> _reachable;

    public ReachLint(ContentSet content, LintOptions? options = null)
    {
        _content = content;
        _options = options;
        _reachable = ReachableNodes();
    }

    public List<ContentProblem> Problems { get; } = [];

    public void Run()
    {
        Tasks();
        TomePages();
        Stacks();
        EquipmentSlots();
        TaskLine();
        TraderDeals();
        ArmourWear();
        Furniture();
        Dialogs();
        ResourceFlags();
        MapPoints();
        CreatureWeapons();
        NamedPicturesAndTerms();
        BehaviourStates();
    }

    /// <summary>
    /// A creature enters a state of its behaviour only as its start or by a "switch_state" in the
    /// behaviour's own scripts or those of an avatar that has it; any other state never runs.
    /// </summary>
    private void BehaviourStates()
    {
        foreach (var (id, behaviour) in Records("behaviours"))
        {
            var scripts = new List<Dictionary<string, object?>>();
            Collect(behaviour, scripts);
            foreach (var (_, avatar) in Records("avatars").Where(avatar => Text(avatar, "behaviour") == id))
            {
                Collect(avatar.GetValueOrDefault("scripts"), scripts);
            }

            var entered = scripts.Where(node => Text(node, "type") == "switch_state").Select(node => Text(node, "state")).Append(Text(behaviour, "start")).ToHashSet(StringComparer.Ordinal);
            foreach (var state in Child(behaviour, "states").Keys.Where(state => state != Models.Behaviours.BehaviourDescription.AnyStateName && !entered.Contains(state)))
            {
                Problems.Add(new ContentProblem(_content.Place("behaviours", id + ".states." + state), "it is not the start and nothing switches to it, so it is never entered"));
            }
        }
    }

    private void Tasks()
    {
        var counted = new HashSet<(string, string)>(_countedByCode);
        foreach (var node in _reachable.Where(node => Text(node, "type") == "task.advance"))
        {
            counted.Add((Text(node, "code"), Text(node, "data")));
        }

        foreach (var (id, task) in Records("tasks").Where(task => !counted.Contains((Text(task.Record, "code"), Text(task.Record, "data")))))
        {
            Problems.Add(new ContentProblem(_content.Place("tasks", id), $"nothing placed counts '{Text(task, "code")}' of '{Text(task, "data")}', so it never ends"));
        }
    }

    private void TomePages()
    {
        var read = _reachable.Where(node => Text(node, "type") == "tome.read").Select(node => Text(node, "page")).ToHashSet(StringComparer.Ordinal);

        // A page may also come as an item of its own name.
        read.UnionWith(Records("inventory_stacks").Select(stack => stack.Id));
        foreach (var (id, tome) in Records("tomes"))
        {
            var size = Convert.ToInt32(tome.GetValueOrDefault("size") ?? 0, CultureInfo.InvariantCulture);
            for (var page = 1; page <= size; page++)
            {
                var name = id + "_page" + page.ToString("00", CultureInfo.InvariantCulture);
                if (!read.Contains(name))
                {
                    Problems.Add(new ContentProblem(_content.Place("tomes", id + ".size"), $"nothing reads '{name}'"));
                }
            }
        }
    }

    /// <summary>Every keyword node of the data, leaving out the nodes, chests and creatures no location places.</summary>
    private List<Dictionary<string, object?>> ReachableNodes()
    {
        var nodes = new List<Dictionary<string, object?>>();
        foreach (var (section, value) in _content.Tree)
        {
            var placed = _placedSections.Any(row => row.Section == section) ? Placed(section) : null;
            if (value is not Dictionary<string, object?> records)
            {
                continue;
            }

            foreach (var (id, record) in records)
            {
                if (placed == null || placed.Contains(id))
                {
                    Collect(record, nodes);
                }
            }
        }

        return nodes;
    }

    private HashSet<string> Placed(string section)
    {
        var field = _placedSections.Single(row => row.Section == section).Field;
        var placed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (_, location) in Records("locations"))
        {
            placed.UnionWith(Child(location, field).Keys);
            if (field == "avatars")
            {
                placed.UnionWith(Child(location, "unique_avatars").Keys);
            }
        }

        return placed;
    }

    private static void Collect(object? value, List<Dictionary<string, object?>> nodes)
    {
        switch (value)
        {
            case Dictionary<string, object?> node:
                nodes.Add(node);
                foreach (var child in node.Values)
                {
                    Collect(child, nodes);
                }

                break;
            case List<object?> list:
                foreach (var child in list)
                {
                    Collect(child, nodes);
                }

                break;
        }
    }

    private IEnumerable<(string Id, Dictionary<string, object?> Record)> Records(string section) => Records(_content.Section(section));

    private static IEnumerable<(string Id, Dictionary<string, object?> Record)> Records(Dictionary<string, object?> section) =>
        section.Where(pair => pair.Value is Dictionary<string, object?>).Select(pair => (pair.Key, (Dictionary<string, object?>)pair.Value!));

    private static Dictionary<string, object?> Child(Dictionary<string, object?> node, string key) =>
        node.GetValueOrDefault(key) as Dictionary<string, object?> ?? [];

    private static string Text(Dictionary<string, object?> node, string key) => node.GetValueOrDefault(key) as string ?? string.Empty;

    private static string Text((string Id, Dictionary<string, object?> Record) record, string key) => Text(record.Record, key);
}
