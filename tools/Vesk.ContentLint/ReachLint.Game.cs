/*
 * Checks what the content offers a player against what the content and the game's code ask for,
 * adding each finding to Problems. The checks start from _reachable, so that set has to be filled
 * before they run: a script node outside it neither gives, writes nor opens anything. Keyworded
 * turns reachable nodes back into places in the files, and the checks of dialogs and resources
 * build on it. Terms, Picture and Languages serve several checks, and the language tables are read
 * once and shared. Without GameNames in the options, the checks that rest on names in the code are
 * skipped.
 */
using System.Globalization;
using Vesk.Content.Raw;

namespace Vesk.ContentLint;

/// <summary>
/// Reach of what a player can own, see and be told: every piece of furniture and workbench can be
/// had, every dialog a script opens is one the game makes and every such dialog is opened by
/// something, every flag read is written, the map points and pictures and terms named exist, and a
/// creature that kills can be named by the death dialog with its weapon.
/// </summary>
public sealed partial class ReachLint
{
    /// <summary>
    /// Script types whose "stack" field names something handed to the player; Furniture takes these
    /// as the sources of a price.
    /// </summary>
    private static readonly HashSet<string> _giveKeywords = ["stack.add", "add_stack", "put_inbox", "inbox.add"];
    private static readonly HashSet<string> _dialogKeywords = ["dialog.show", "show_dialog"];
    /// <summary>
    /// Script types that count as writing the resource in their "resource" field.
    /// </summary>
    private static readonly HashSet<string> _writeKeywords = ["resource.set", "set_resource", "resource.add", "resource.inc", "inc_resource"];

    /// <summary>Resource kinds that change by themselves (the clock, the experience of kills and crafts).</summary>
    private static readonly HashSet<string> _selfWritingKinds = ["recovery", "expiring", "timestamp", "experience"];

    /// <summary>
    /// Null until Languages is first called, then kept for the life of this object.
    /// </summary>
    private Dictionary<string, Dictionary<string, object?>>? _languages;

    private void Furniture()
    {
        // What picking a piece up gives back was paid for first: a refund is no source of it.
        var refunds = new HashSet<Dictionary<string, object?>>(ReferenceEqualityComparer.Instance);
        // Gathers the nodes under each "remove" by identity, so a give with the same contents
        // written elsewhere still counts as a source.
        foreach (var (_, piece) in Records("builder_furnitures"))
        {
            Collect(piece.GetValueOrDefault("remove"), refunds);
        }

        var given = _reachable.Where(node => _giveKeywords.Contains(Text(node, "type")) && !refunds.Contains(node)).Select(node => Text(node, "stack")).ToHashSet(StringComparer.Ordinal);
        foreach (var (_, recipe) in Records("workbench_recipes"))
        {
            // Recipe rewards count as given whether or not the recipe's nodes are in _reachable.
            given.Add(Text(Child(recipe, "reward"), "stack"));
        }

        var prebuilt = Records("locations").SelectMany(location => List(Child(location.Record, "buildings"), "furnitures"))
            .OfType<Dictionary<string, object?>>().Select(entry => Text(entry, "id")).ToHashSet(StringComparer.Ordinal);
        var obtainable = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (id, piece) in Records("builder_furnitures"))
        {
            // Only price entries of type "stack" are looked at; a price made of other types alone
            // leaves this list empty.
            var price = List(Child(piece, "build"), "price").OfType<Dictionary<string, object?>>().Where(entry => Text(entry, "type") == "stack").Select(entry => Text(entry, "stack")).ToList();
            var missing = price.Where(stack => !given.Contains(stack)).ToList();
            // A piece passes if some location has it prebuilt, or if it has a stack price and each
            // stack of it is given. With a price of 'plank' and 'nail' and only 'plank' given,
            // missing holds 'nail', and the finding names just that one.
            if (prebuilt.Contains(id) || (price.Count > 0 && missing.Count == 0))
            {
                obtainable.Add(id);
                continue;
            }

            Problems.Add(new ContentProblem(
                _content.Place("builder_furnitures", id + ".build.price"),
                price.Count == 0
                    ? "no location has it prebuilt and it has no price to build it with, so no player gets it"
                    : $"no location has it prebuilt and nothing (recipe, offer, loot, workbench) gives its price {string.Join(", ", missing.Select(stack => $"'{stack}'"))}"));
        }

        // Has to follow the loop above, since only obtainable furniture counts. One piece with an
        // unpayable price can therefore bring two findings: its own, and one for the workbench
        // that no other piece provides.
        var benches = Records("builder_furnitures").Where(piece => obtainable.Contains(piece.Id)).Select(piece => Text(piece.Record, "workbench")).ToHashSet(StringComparer.Ordinal);
        foreach (var (id, _) in Records("workbenches").Where(bench => !benches.Contains(bench.Id)))
        {
            Problems.Add(new ContentProblem(_content.Place("workbenches", id), "no furniture a player can get works as this workbench"));
        }
    }

    private void Dialogs()
    {
        // The list of dialogs comes from the game's names, so without them there is nothing to
        // compare with.
        if (_options?.Game is not { } game)
        {
            return;
        }

        var shown = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (place, node) in Keyworded(_dialogKeywords))
        {
            var id = Text(node, "dialog");
            shown.Add(id);
            if (!game.Dialogs.ContainsKey(id))
            {
                Problems.Add(new ContentProblem(place.Then(".dialog"), $"the game makes no dialog '{id}' (it makes {string.Join(", ", game.Dialogs.Keys.Order(StringComparer.Ordinal))})"));
                // The arguments of an unknown dialog are not checked, so a wrong id gives one
                // finding here.
                continue;
            }

            var args = Child(node, "args");
            if (Text(args, "prefix") is { Length: > 0 } prefix)
            {
                // The prefix stands for two terms, so Terms looks for both its ".title" and its
                // ".text".
                Terms(place.Then(".args.prefix"), prefix, true);
            }

            if (Text(args, "image") is { Length: > 0 } image)
            {
                // Scripts leave out the atlas folder: an image 'icon_boat' is looked up as
                // 'VeskUI/icon_boat'.
                Picture(place.Then(".args.image"), "VeskUI/" + image);
            }

            if (Text(args, "page") is { Length: > 0 } page && !IsTomePage(page))
            {
                Problems.Add(new ContentProblem(place.Then(".args.page"), $"no tome has a page '{page}'"));
            }
        }

        // The value false marks dialogs the code does not open itself, so a reachable script has
        // to. Those marked true may go without one.
        foreach (var id in game.Dialogs.Where(pair => !pair.Value && !shown.Contains(pair.Key)).Select(pair => pair.Key))
        {
            Problems.Add(new ContentProblem(_content.Place("scripts", id), $"the game makes the dialog '{id}' for scripts, and no script opens it"));
        }
    }

    private void ResourceFlags()
    {
        var resources = Records("resources").ToDictionary(record => record.Id, record => Text(record.Record, "type"), StringComparer.Ordinal);
        // Writers are the reachable script nodes plus the resources the code writes itself; a
        // write in an unreachable script does not count.
        var written = Keyworded(_writeKeywords).Select(read => Text(read.Node, "resource")).ToHashSet(StringComparer.Ordinal);
        written.UnionWith(_options?.Game?.WrittenResources ?? new HashSet<string>());
        // False for a name that is not in the resources section: a script reading an unknown
        // resource gets no finding from this method.
        bool Unwritten(string name) => resources.TryGetValue(name, out var kind) && !_selfWritingKinds.Contains(kind) && !written.Contains(name);

        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (place, node) in Keyworded(new HashSet<string>(["resource"])))
        {
            var name = Text(node, "resource");
            // The order of the conditions matters: a name enters reported only when it is
            // unwritten, and Add then keeps later reads of it from being reported again.
            if (Unwritten(name) && reported.Add(name))
            {
                Problems.Add(new ContentProblem(place.Then(".resource"), $"the resource '{name}' is read here and nothing writes it"));
            }
        }

        // A set without player resources (a fixture) is not the game's own: the code's flags are not looked for.
        var codeReads = resources.Count > 0 ? _options?.Game?.ReadResources ?? new HashSet<string>() : new HashSet<string>();
        // A flag is reported if there is no such resource, or if it is unwritten and no script
        // read has already been reported for it above.
        foreach (var name in codeReads.Where(name => !resources.ContainsKey(name) || (Unwritten(name) && !reported.Contains(name))))
        {
            Problems.Add(new ContentProblem(
                _content.Place("resources", name),
                resources.ContainsKey(name) ? "the game reads this flag and nothing in the content writes it" : "the game reads this flag and there is no such resource"));
        }
    }

    private void MapPoints()
    {
        foreach (var (mapId, map) in Records("maps"))
        {
            var points = Child(map, "points");
            // Each map has to hold the points the code names, not just one map among them.
            foreach (var point in _options?.Game?.MapPoints ?? new HashSet<string>())
            {
                if (!points.ContainsKey(point))
                {
                    Problems.Add(new ContentProblem(_content.Place("maps", $"{mapId}.points.{point}"), "the game names this map point (its notice pans to it) and the map has none"));
                }
            }

            foreach (var (eventId, mapEvent) in Records(Child(map, "events")))
            {
                // The index is kept beside the value so that the finding can name the entry, such
                // as "points[2]" for the third one.
                foreach (var (point, i) in List(mapEvent, "points").Select((value, i) => (Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty, i)))
                {
                    if (!points.ContainsKey(point))
                    {
                        Problems.Add(new ContentProblem(_content.Place("maps", $"{mapId}.events.{eventId}.points[{i}]"), $"the map has no point '{point}'"));
                    }
                }
            }
        }

        var placed = Records("maps").SelectMany(map => Records(Child(map.Record, "points"))).Select(point => Text(point.Record, "location")).ToHashSet(StringComparer.Ordinal);
        // When no map has a point, placed is empty and the code's locations are not looked for, so
        // a small test set does not fail over them.
        var named = placed.Count > 0 ? _options?.Game?.Locations ?? new HashSet<string>() : new HashSet<string>();
        foreach (var location in named.Where(location => !placed.Contains(location)))
        {
            Problems.Add(new ContentProblem(_content.Place("locations", location), "the game names this location and no map point leads to it"));
        }
    }

    /// <summary>
    /// The death dialog names what killed: the creature by its name term, and its weapon by its item's
    /// name when the weapon is an item the bags can show (a bite is none, and is left out).
    /// </summary>
    private void CreatureWeapons()
    {
        var views = _content.Section("inventory_stack_views");
        foreach (var (id, avatar) in Records("avatars"))
        {
            var name = Text(Child(avatar, "view"), "name");
            if (name.Length > 0)
            {
                // Each table without the term gives its own finding, so a name absent from two
                // tables is reported twice.
                foreach (var (code, texts) in Languages().Where(table => !table.Value.ContainsKey(name)))
                {
                    Problems.Add(new ContentProblem(_content.Place("avatars", id + ".view.name"), $"the death dialog names the killer by '{name}', and {LanguageLint.FileOf(code)} has no text for it"));
                }
            }

            var weapon = Text(avatar, "default_weapon");
            // An unknown weapon is reported once and its text is not looked for. A known weapon
            // needs a text only if inventory_stack_views has it: 'axe' then needs 'item.axe.name'
            // in each table read.
            if (weapon.Length > 0 && !_content.Section("weapons").ContainsKey(weapon))
            {
                Problems.Add(new ContentProblem(_content.Place("avatars", id + ".default_weapon"), $"the death dialog looks up the weapon '{weapon}' that killed, and there is no such weapon"));
            }
            else if (views.ContainsKey(weapon))
            {
                foreach (var (code, _) in Languages().Where(table => !table.Value.ContainsKey($"item.{weapon}.name")))
                {
                    Problems.Add(new ContentProblem(_content.Place("avatars", id + ".default_weapon"), $"the death dialog names the weapon by 'item.{weapon}.name', and {LanguageLint.FileOf(code)} has no text for it"));
                }
            }
        }
    }

    private void NamedPicturesAndTerms()
    {
        // Leaves before the bomb and wall checks as well, although those take their names from the
        // content.
        if (_options?.Game is not { } game)
        {
            return;
        }

        foreach (var picture in game.Pictures)
        {
            // The author adds a missing picture to the icon set (or the game draws it).
            Picture(new ContentPlace("icons/game-icons.json", picture), picture);
        }

        // The interact button shows a bomb by "VeskUI/icon_{id}" while it offers a wall to blow up.
        foreach (var (id, stack) in Records("inventory_stacks").Where(stack => List(stack.Record, "tags").Contains("bomb")))
        {
            Picture(_content.Place("inventory_stacks", id + ".tags"), Play.Controls.InteractButtonPresenter.BombIconFormat.Replace("{0}", id, StringComparison.Ordinal));
        }

        // A wall blown up sounds by its grade's level: "explosion_wall{level}".
        var walls = Records("builder_walls").SelectMany(wall => List(wall.Record, "grades")).Select(grade => Convert.ToString(grade, CultureInfo.InvariantCulture) ?? string.Empty).ToHashSet(StringComparer.Ordinal);
        // Only grades that some wall lists are checked. A grade without a level counts as level 0
        // and needs the sound 'explosion_wall0'.
        foreach (var (id, grade) in Records("builder_grades").Where(grade => walls.Contains(grade.Id)))
        {
            var sound = "explosion_wall" + Convert.ToString(grade.GetValueOrDefault("level") ?? 0, CultureInfo.InvariantCulture);
            if (!_content.Section("audio_views").ContainsKey(sound))
            {
                Problems.Add(new ContentProblem(_content.Place("builder_grades", id + ".level"), $"a wall of this grade blown up plays '{sound}', and audio_views has no such sound"));
            }
        }

        foreach (var term in game.Terms)
        {
            // The code has no place in the content to point at, so the finding sits at the English
            // table, while its message names the table that lacks the text.
            Terms(new ContentPlace(LanguageLint.FileOf("En"), term), term, false);
        }

        foreach (var prefix in game.Prefixes)
        {
            Terms(new ContentPlace(LanguageLint.FileOf("En"), prefix), prefix, true);
        }
    }

    /// <summary>A term (or a dialog prefix's ".title" and ".text") in every language table.</summary>
    private void Terms(ContentPlace place, string term, bool prefix)
    {
        // Covers only the tables that could be read; an absent file is LanguageLint's finding and
        // adds none here.
        foreach (var (code, texts) in Languages())
        {
            // With prefix true, 'hunger' becomes 'hunger.title' and 'hunger.text'; otherwise the
            // term is looked up as it stands.
            var wanted = prefix ? [term + ".title", term + ".text"] : new[] { term };
            foreach (var missing in wanted.Where(key => !texts.ContainsKey(key)))
            {
                Problems.Add(new ContentProblem(place, $"no text '{missing}' in {LanguageLint.FileOf(code)}"));
            }
        }
    }

    private void Picture(ContentPlace place, string key)
    {
        // Without a sprite set in the options any key passes.
        if (_options?.Sprites is { } sprites && !sprites.Contains(key))
        {
            Problems.Add(new ContentProblem(place, $"no sprite '{key}'"));
        }
    }

    /// <summary>
    /// A page is a six-character tome id, "_page" and two digits: 'tome01_page07' splits into
    /// 'tome01', '_page' and '07', and passes if that tome's size is at least 7. 'tome01_page7'
    /// fails, because the last two characters are 'e7'. The length test comes first so that the
    /// slices stay in range, and NumberStyles.None refuses signs and spaces. A tome without a size
    /// has no valid page.
    /// </summary>
    private bool IsTomePage(string page) =>
        page.Length > 8 && _content.Section("tomes").GetValueOrDefault(page[..6]) is Dictionary<string, object?> tome
        && page[6..^2] == "_page" && int.TryParse(page[^2..], NumberStyles.None, CultureInfo.InvariantCulture, out var number)
        && number >= 1 && number <= Convert.ToInt32(tome.GetValueOrDefault("size") ?? 0, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the tables on the first call and returns the same dictionaries afterwards, so callers
    /// must only read them. A language whose file is absent has no entry.
    /// </summary>
    private Dictionary<string, Dictionary<string, object?>> Languages()
    {
        if (_languages != null)
        {
            return _languages;
        }

        _languages = new(StringComparer.Ordinal);
        foreach (var code in LanguageLint.Codes)
        {
            var path = Path.Combine(_content.Root, LanguageLint.FileOf(code));
            if (File.Exists(path))
            {
                _languages[code] = RawJson.ParseObject(File.ReadAllText(path));
            }
        }

        return _languages;
    }

    /// <summary>The reachable keyword nodes of the given types, each with the file and key it is written at.</summary>
    private List<(ContentPlace Place, Dictionary<string, object?> Node)> Keyworded(IReadOnlySet<string> types)
    {
        // The nodes in _reachable carry no place, so the whole tree is walked to find where each
        // is written. Matching is by identity: an equal node elsewhere that is not reachable stays
        // out.
        var reachable = new HashSet<Dictionary<string, object?>>(_reachable, ReferenceEqualityComparer.Instance);
        var found = new List<(ContentPlace, Dictionary<string, object?>)>();
        void Walk(object? value, ContentPlace place)
        {
            switch (value)
            {
                case Dictionary<string, object?> node:
                    if (types.Contains(Text(node, "type")) && reachable.Contains(node))
                    {
                        found.Add((place, node));
                    }

                    // Goes on below a match too, so a keyword nested inside another one is also
                    // found.
                    foreach (var (key, child) in node)
                    {
                        Walk(child, place.Then("." + key));
                    }

                    break;
                case List<object?> list:
                    for (var i = 0; i < list.Count; i++)
                    {
                        Walk(list[i], place.Then("[" + i.ToString(CultureInfo.InvariantCulture) + "]"));
                    }

                    break;
            }
        }

        foreach (var (section, value) in _content.Tree)
        {
            if (value is Dictionary<string, object?> records)
            {
                foreach (var (id, record) in records)
                {
                    // The key starts at the record id, without the section name, because the
                    // section decides the file: a node in a map 'm1' gets a key such as
                    // 'm1.events'.
                    Walk(record, _content.Place(section, id));
                }
            }
        }

        return found;
    }

    private static void Collect(object? value, HashSet<Dictionary<string, object?>> nodes)
    {
        var found = new List<Dictionary<string, object?>>();
        // Calls the overload that fills a list, then merges the result into the caller's set,
        // whose comparer decides what counts as the same node.
        Collect(value, found);
        nodes.UnionWith(found);
    }

    /// <summary>
    /// A missing key or a value that is not a list gives an empty list, so callers can loop without
    /// a check.
    /// </summary>
    private static List<object?> List(Dictionary<string, object?> node, string key) => node.GetValueOrDefault(key) as List<object?> ?? [];
}
