/*
 * Looks up the ids that content records and their scripts refer to, and turns each failed lookup
 * into a ContentProblem in Problems. Run scans the raw files for duplicate keys, then makes one
 * pass per content area. Small readers such as Text and List turn missing or mistyped values into
 * empty ones, and helpers such as Ref and Stack do the lookups. Script trees go through one shared
 * ScriptWalker, which reports unknown names and keywords into the same list and gathers the nodes
 * that KeywordNode then checks field by field.
 */
using System.Globalization;

namespace Vesk.ContentLint;

/// <summary>
/// The cross-reference checks over the reference tree. Each finding names the file, the record
/// and the field; records that need a pending script keyword are gathered apart.
/// </summary>
public sealed partial class ReferenceLint
{
    /// <summary>
    /// A keyword left out of this set gets no check of its "stack" field in KeywordNode. Matching
    /// is case-sensitive.
    /// </summary>
    private static readonly HashSet<string> _stackKeywords = ["stack.add", "add_stack", "stack.remove", "remove_stack", "put_inbox", "inbox.add"];
    private static readonly HashSet<string> _resourceKeywords = ["resource", "resource.set", "set_resource", "resource.add", "resource.inc", "inc_resource"];

    private readonly ContentSet _content;
    private readonly ScriptWalker _walker;
    private readonly HashSet<string> _sounds;
    /// <summary>
    /// Null when no sprite list was given, which turns the sprite checks off.
    /// </summary>
    private readonly IReadOnlySet<string>? _sprites;
    private readonly Func<string, bool>? _clips;

    public ReferenceLint(ContentSet content, LintOptions options)
    {
        _content = content;
        // A bare string in a script position may name either a loot table or a script, so the
        // walker gets both sets of keys as one.
        var named = Section("loots").Keys.Concat(Section("scripts").Keys).ToHashSet(StringComparer.Ordinal);
        _walker = new ScriptWalker(options.Keywords, options.Pending, named, Problems.Add);
        // Taken once here, so audio_views must be complete before construction.
        _sounds = Section("audio_views").Keys.ToHashSet(StringComparer.Ordinal);
        _sprites = options.Sprites;
        _clips = options.Clips;
    }

    public List<ContentProblem> Problems { get; } = [];

    /// <summary>"section/record" of every record whose scripts need a pending keyword.</summary>
    public HashSet<string> WaitingRecords { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Findings are appended and Problems is not cleared, so a second call on the same instance
    /// would list them again.
    /// </summary>
    public void Run()
    {
        foreach (var file in _content.JsonFiles())
        {
            // Works on the file's text because a parsed dictionary holds only one value per key
            // and can't show that a key was repeated.
            Problems.AddRange(DuplicateKeyScan.Find(file, File.ReadAllText(Path.Combine(_content.Root, file))));
        }

        Scripts();
        AudioViews();
        Items();
        Stacks();
        Equipment();
        Avatars();
        Chests();
        Mines();
        Locations();
        Maps();
        Progression();
        Shop();
        Behaviours();
    }

    private Dictionary<string, object?> Section(string name) => _content.Section(name);

    /// <summary>
    /// A missing key or a value that isn't an object gives a fresh empty dictionary, so calls can
    /// be chained without null checks; anything written to it is lost.
    /// </summary>
    private static Dictionary<string, object?> Node(Dictionary<string, object?>? node, string key) =>
        node != null && node.TryGetValue(key, out var value) && value is Dictionary<string, object?> inner ? inner : new Dictionary<string, object?>();

    private static List<object?> List(Dictionary<string, object?>? node, string key) =>
        node != null && node.TryGetValue(key, out var value) && value is List<object?> list ? list : [];

    /// <summary>
    /// The invariant culture makes a number read the same on every machine. A missing key and an
    /// explicit null both become the empty string.
    /// </summary>
    private static string Text(Dictionary<string, object?>? node, string key) =>
        node != null && node.TryGetValue(key, out var value) && value != null ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty : string.Empty;

    /// <summary>
    /// A record that isn't an object is still yielded, with no fields, so its id isn't skipped.
    /// </summary>
    private static IEnumerable<(string Id, Dictionary<string, object?> Record)> Records(Dictionary<string, object?> section) =>
        section.Select(pair => (pair.Key, pair.Value as Dictionary<string, object?> ?? new Dictionary<string, object?>()));

    /// <summary>
    /// An empty field points at the record itself; otherwise record "sword" and field "icon" give
    /// "sword.icon".
    /// </summary>
    private ContentPlace Where(string section, string record, string field) =>
        _content.Place(section, field.Length == 0 ? record : record + "." + field);

    /// <summary>A reference to a record of another section: empty ids are left to the field's own default.</summary>
    private void Ref(string section, string record, string field, string id, string target, bool allowEmpty = false)
    {
        // An empty id is never looked up: it is a finding unless allowEmpty is set.
        if (id.Length == 0 ? !allowEmpty : !Section(target).ContainsKey(id))
        {
            Problems.Add(new ContentProblem(Where(section, record, field), $"no {target} record '{id}'"));
        }
    }

    private void Sound(string section, string record, string field, string id)
    {
        // An empty sound id plays nothing on purpose.
        if (id.Length > 0 && !_sounds.Contains(id))
        {
            Problems.Add(new ContentProblem(Where(section, record, field), $"no sound '{id}' in audio_views"));
        }
    }

    private void Sounds(string section, string record, Dictionary<string, object?> node, string field, string prefix)
    {
        foreach (var (sound, i) in List(node, field).Select((value, i) => (Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty, i)))
        {
            // The prefix carries the path of a nested node: prefix "hit.", field "sounds" and
            // index 2 give "hit.sounds[2]".
            Sound(section, record, $"{prefix}{field}[{i}]", sound);
        }
    }

    private void Sprite(string section, string record, string field, string key)
    {
        if (_sprites != null && key.Length > 0 && !_sprites.Contains(key))
        {
            Problems.Add(new ContentProblem(Where(section, record, field), $"no sprite '{key}'"));
        }
    }

    private void Stack(string section, string record, string field, string id)
    {
        // The same id must be a key in both sections; one alone is still a finding.
        if (!Section("inventory_stacks").ContainsKey(id) || !Section("items").ContainsKey(id))
        {
            Problems.Add(new ContentProblem(Where(section, record, field), $"stack '{id}' has no inventory_stacks and items record"));
        }
    }

    /// <summary>Walks one script of a record and checks what its keyword nodes name.</summary>
    private void Script(string section, string record, string field, object? script)
    {
        if (script == null)
        {
            return;
        }

        // The walker's lists grow with each walk, so without this the nodes of earlier scripts
        // would be checked and reported again.
        _walker.Clear();
        _walker.Walk(script, Where(section, record, field));
        foreach (var (node, where) in _walker.Nodes.ToList())
        {
            KeywordNode(node, where);
        }
    }

    private void KeywordNode(Dictionary<string, object?> node, ContentPlace where)
    {
        var type = Text(node, "type");
        void Missing(string field, string what) => Problems.Add(new ContentProblem(where.Then("." + field), what));
        // A node with no "stack" key passes, while one with a null stack is looked up as an empty
        // id and reported.
        if (_stackKeywords.Contains(type) && node.ContainsKey("stack")
            && (!Section("inventory_stacks").ContainsKey(Text(node, "stack")) || !Section("items").ContainsKey(Text(node, "stack"))))
        {
            Missing("stack", $"stack '{Text(node, "stack")}' has no inventory_stacks and items record");
        }

        // Only the "global" target is checked against the resources section; a resource on another
        // target, or with none, passes here.
        if (_resourceKeywords.Contains(type) && Text(node, "target") == "global" && !Section("resources").ContainsKey(Text(node, "resource")))
        {
            Missing("resource", $"no player resource '{Text(node, "resource")}'");
        }

        switch (type)
        {
            case "add_effect" when !Section("effects").ContainsKey(Text(node, "effect")):
                Missing("effect", $"no effects record '{Text(node, "effect")}'");
                break;
            // The guard covers both keywords, so a known task matches no case and the switch does
            // nothing.
            case "task.status" or "task.activate" when !Section("tasks").ContainsKey(Text(node, "task")):
                Missing("task", $"no tasks record '{Text(node, "task")}'");
                break;
            case "tome.read" when !TomePageExists(Text(node, "page")):
                Missing("page", $"no tome page '{Text(node, "page")}'");
                break;
            case "spawn":
                // Missing is handed over so that the helper's findings sit under this node's
                // place.
                SpawnNode(node, Missing);
                break;
            case "speech":
                SpeechNode(node, Missing);
                break;
            case "event.trigger" or "event.isactive":
                MapEventNode(node, type, Missing);
                break;
            case "inventory.can_add":
                // The stack ids are the keys of the "stacks" object; its values aren't read.
                foreach (var stack in Node(node, "stacks").Keys.Where(stack => !Section("inventory_stacks").ContainsKey(stack)))
                {
                    Missing("stacks." + stack, "no inventory_stacks record");
                }

                break;
        }
    }

    private bool TomePageExists(string page)
    {
        // Splits at the last "_page", so a tome id may contain that text itself: "herbs_page3" has
        // its mark at 5, giving tome "herbs" and page 3.
        var mark = page.LastIndexOf("_page", StringComparison.Ordinal);
        // Pages count from 1 up to the tome's size, and a tome without a size has none. A mark of
        // 0 would mean an empty tome id, and NumberStyles.None refuses signs and spaces in the
        // number.
        return mark > 0
            && int.TryParse(page[(mark + 5)..], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && Section("tomes").TryGetValue(page[..mark], out var tome)
            && number >= 1
            && number <= ((Dictionary<string, object?>)tome!).GetValueOrDefault("size") switch { null => 0, var size => Convert.ToInt32(size, CultureInfo.InvariantCulture) };
    }
}
