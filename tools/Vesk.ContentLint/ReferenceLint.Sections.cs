/*
 * Goes through the content section by section and reports names that match nothing: a record of
 * another section, a stack, a sound, a sprite, a map point, a state or a cell. Plain lookups go
 * through Ref, Stack, Sound, Sounds and Sprite with the section, record id and field path, while
 * checks with their own wording add to Problems directly. No method needs another's result, but
 * Behaviours uses the shared _walker and has to clear it for each script.
 * DecorationsClearOfBuildings stands apart, as it compares positions and not names.
 */
using System.Globalization;

namespace Vesk.ContentLint;

/// <summary>What the records of each section name, section by section.</summary>
public sealed partial class ReferenceLint
{
    /// <summary>A sound record whose path the engine makes no clip for plays nothing, with a warning each time.</summary>
    private void AudioViews()
    {
        // Without a clip test there is nothing to hold the paths against, so the section is passed
        // over.
        if (_clips == null)
        {
            return;
        }

        foreach (var (id, view) in Records(Section("audio_views")).Where(pair => !_clips(Text(pair.Record, "path"))))
        {
            Problems.Add(new ContentProblem(Where("audio_views", id, "path"), $"the engine makes no clip '{Text(view, "path")}'"));
        }
    }

    private void Items()
    {
        foreach (var (id, item) in Records(Section("items")))
        {
            Ref("items", id, "weapon", Text(item, "weapon"), "weapons", allowEmpty: true);
            Ref("items", id, "tool", Text(item, "tool"), "tools", allowEmpty: true);
            Ref("items", id, "equip_behaviour.inventory", Text(Node(item, "equip_behaviour"), "inventory"), "inventories", allowEmpty: true);
            // The item's own id is the name looked up: an item needs a stack and a stack view of
            // the same id. Stacks checks the way back, from stack to item.
            Ref("items", id, string.Empty, id, "inventory_stacks");
            Ref("items", id, string.Empty, id, "inventory_stack_views");
        }
    }

    private void Stacks()
    {
        foreach (var (id, _) in Records(Section("inventory_stacks")))
        {
            Ref("inventory_stacks", id, string.Empty, id, "items");
        }

        foreach (var (id, view) in Records(Section("inventory_stack_views")))
        {
            Sound("inventory_stack_views", id, "sound_use", Text(view, "sound_use"));
            // Only a missing "icon" key falls back to the name built from the id, so stack 'axe'
            // gets "VeskUI/icon_axe". A key that is present but empty stays empty and gets no
            // fallback.
            Sprite("inventory_stack_views", id, "icon", view.ContainsKey("icon") ? Text(view, "icon") : "VeskUI/icon_" + id);
        }

        foreach (var (id, inventory) in Records(Section("inventories_view")))
        {
            Ref("inventories_view", id, string.Empty, id, "inventories");
            // A view may leave out cells of its inventory but not add any. When the inventory has
            // no "cells" at all, each cell of the view is reported.
            foreach (var cell in Node(inventory, "cells").Keys.Where(cell => !Node(Section("inventories"), id).ContainsKey("cells") || !Node(Node(Section("inventories"), id), "cells").ContainsKey(cell)))
            {
                Problems.Add(new ContentProblem(Where("inventories_view", id, "cells." + cell), "the inventory has no such cell"));
            }
        }
    }

    private void Equipment()
    {
        foreach (var (id, weapon) in Records(Section("weapons")))
        {
            Sounds("weapons", id, Node(weapon, "view"), "hit_sounds", "view.");
            Sounds("weapons", id, Node(weapon, "view"), "hit_empty_sounds", "view.");
        }

        foreach (var (id, tool) in Records(Section("tools")))
        {
            Sounds("tools", id, Node(tool, "view"), "sound_gathering", "view.");
        }
    }

    private void Avatars()
    {
        foreach (var (id, avatar) in Records(Section("avatars")))
        {
            Ref("avatars", id, "character", Text(avatar, "character"), "characters");
            Ref("avatars", id, "inventory", Text(avatar, "inventory"), "inventories");
            Ref("avatars", id, "equip", Text(avatar, "equip"), "inventories");
            Ref("avatars", id, "behaviour", Text(avatar, "behaviour"), "behaviours", allowEmpty: true);
            Ref("avatars", id, "default_tool", Text(avatar, "default_tool"), "tools");
            Ref("avatars", id, "default_weapon", Text(avatar, "default_weapon"), "weapons");
            foreach (var field in new[] { "equip_items", "inventory_items" })
            {
                var entries = List(avatar, field);
                for (var i = 0; i < entries.Count; i++)
                {
                    // A row is [id, [min, max]], so the id is its first element. A row of another
                    // shape gives an empty id, which still goes to Stack so that the entry is not
                    // skipped silently.
                    Stack("avatars", id, $"{field}[{i}]", (entries[i] as List<object?>)?.FirstOrDefault() as string ?? string.Empty);
                }
            }

            // An avatar's stats only make sense for those its character defines, so the allowed
            // names come from the character's record and not from a fixed list.
            var stats = Node(Node(Section("characters"), Text(avatar, "character")), "stats");
            foreach (var stat in Node(avatar, "stats").Keys.Where(stat => !stats.ContainsKey(stat)))
            {
                Problems.Add(new ContentProblem(Where("avatars", id, "stats." + stat), $"the character '{Text(avatar, "character")}' has no such stat"));
            }

            var view = Node(avatar, "view");
            Sounds("avatars", id, view, "sound_damage", "view.");
            Sounds("avatars", id, view, "aggression_sound", "view.");
            Sound("avatars", id, "view.sound_death", Text(view, "sound_death"));
            foreach (var (weaponId, names) in Node(view, "death_animations"))
            {
                Ref("avatars", id, "view.death_animations." + weaponId, weaponId, "weapons");
                // An animation needs one view per state of the weapon plus one ending in "b". With
                // states_count [1, 2] and the name "fall", the views looked up are fall_1, fall_2
                // and fall_b. A weapon without states_count still asks for fall_b.
                var states = List(Node(Section("weapons"), weaponId), "states_count").Select(state => Convert.ToString(state, CultureInfo.InvariantCulture)!).Append("b");
                foreach (var name in (names as List<object?> ?? []).OfType<string>())
                {
                    foreach (var state in states)
                    {
                        Ref("avatars", id, "view.death_animations." + weaponId, name + "_" + state, "death_animation_views");
                    }
                }
            }
        }
    }

    private void Chests()
    {
        foreach (var (id, chest) in Records(Section("chests")))
        {
            Ref("chests", id, "inventory", Text(chest, "inventory"), "inventories");
            Sounds("chests", id, Node(chest, "view"), "loot_sounds", "view.");
            Sounds("chests", id, Node(chest, "view"), "unlock_sounds", "view.");
        }
    }

    private void Mines()
    {
        foreach (var (id, mine) in Records(Section("mines")))
        {
            var view = Node(mine, "view");
            // A mine may name no tool; the test keeps an empty name from being looked up as a
            // stack.
            if (Text(view, "tool").Length > 0)
            {
                Stack("mines", id, "view.tool", Text(view, "tool"));
            }

            Sound("mines", id, "view.disolve_sound", Text(view, "disolve_sound"));
        }
    }

    private void Locations()
    {
        foreach (var (id, location) in Records(Section("locations")))
        {
            // Field and target section are paired because they can differ: the keys of
            // "unique_avatars" are records of "avatars".
            foreach (var (field, target) in new[] { ("mines", "mines"), ("chests", "chests"), ("spots", "spots"), ("avatars", "avatars"), ("unique_avatars", "avatars") })
            {
                foreach (var key in Node(location, field).Keys)
                {
                    Ref("locations", id, $"{field}.{key}", key, target);
                }
            }

            foreach (var key in Node(Node(location, "view"), "avatars_spawn").Keys)
            {
                Ref("locations", id, "view.avatars_spawn." + key, key, "avatars");
            }

            var buildings = Node(location, "buildings");
            foreach (var (field, target) in new[] { ("foundaments", "builder_foundaments"), ("walls", "builder_walls"), ("furnitures", "builder_furnitures") })
            {
                var list = List(buildings, field);
                for (var i = 0; i < list.Count; i++)
                {
                    var placed = list[i] as Dictionary<string, object?>;
                    Ref("locations", id, $"buildings.{field}[{i}].id", Text(placed, "id"), target);
                    // Furniture repeats its record's type where it is placed, and the two must
                    // agree. An unknown id, or a record without a type, leaves kind empty, so no
                    // second problem is added for it. Floors and walls are not compared.
                    var kind = Text(Node(Section(target), Text(placed, "id")), "type");
                    if (field == "furnitures" && kind.Length > 0 && Text(placed, "type") != kind)
                    {
                        Problems.Add(new ContentProblem(Where("locations", id, $"buildings.{field}[{i}].type"), $"'{Text(placed, "type")}', but {target} '{Text(placed, "id")}' is a '{kind}'"));
                    }
                }
            }

            Sound("locations", id, "view.music_theme", Text(Node(location, "view"), "music_theme"));
            DecorationsClearOfBuildings(id, location);
        }
    }

    /// <summary>
    /// Matched by exact kind name: a tree kind missing here gets the half-unit clearance of other
    /// decorations.
    /// </summary>
    private static readonly HashSet<string> _trees = ["pine_tree", "birch_tree"];

    /// <summary>
    /// No decoration stands in or against a location's prebuilt floors, walls or furniture: a tree's
    /// crown keeps two units off them, anything else half a unit. The cells are laid out as the
    /// builder lays them: floors and furniture on a 2-unit grid, walls on a 1-unit grid one unit wider,
    /// both centred on the location.
    /// </summary>
    private void DecorationsClearOfBuildings(string id, Dictionary<string, object?> location)
    {
        var buildings = Node(location, "buildings");
        // The border is taken off both sides. With 6 chunks, a border of 1 and a scale of 10, the
        // span is (6 - 2) * 10 = 40 units. Only the x count is read, and the result serves both
        // axes.
        var span = (Number(location, "chunks_count_x") - (2 * Number(location, "chunk_border"))) * Number(location, "chunk_scale");
        // Without a positive size there is no grid to place the pieces on.
        if (span <= 0)
        {
            return;
        }

        // A span of 40 gives 20 floor cells of 2 units and 41 wall cells of 1 unit.
        var floorCells = Math.Floor(span / 2);
        var wallCells = Math.Floor(span + 1);
        var pieces = new List<(double X, double Z)>();
        foreach (var (field, cell, count) in new[] { ("foundaments", 2.0, floorCells), ("furnitures", 2.0, floorCells), ("walls", 1.0, wallCells) })
        {
            foreach (var placed in List(buildings, field).OfType<Dictionary<string, object?>>())
            {
                var position = List(placed, "position");
                // A piece without exactly two cell numbers has no place on the grid and is left
                // out.
                if (position.Count == 2)
                {
                    // Turns a cell number into the cell's centre, measured from the middle of the
                    // location. With 20 floor cells, cell 0 lies at (0 - 10 + 0.5) * 2 = -19 and
                    // cell 19 at 19. With 41 wall cells, cell 0 lies at -20 and cell 40 at 20.
                    pieces.Add(((Number(position[0]) - (count * 0.5) + 0.5) * cell, (Number(position[1]) - (count * 0.5) + 0.5) * cell));
                }
            }
        }

        foreach (var (kind, value) in Node(Node(location, "view"), "decors_places"))
        {
            var places = value as List<object?> ?? [];
            // Measured from the edge of the piece, not its centre. For a piece at (-19, -19), a
            // decoration at (-16.5, -19) is 2.5 - 1 = 1.5 units off: too near for a tree, fine for
            // anything else. A distance equal to the clearance passes.
            var clearance = _trees.Contains(kind) ? 2.0 : 0.5;
            for (var i = 0; i < places.Count; i++)
            {
                var place = places[i] as List<object?> ?? [];
                if (place.Count < 3)
                {
                    continue;
                }

                // The first and third numbers are the ground position; the second is not used.
                var (x, z) = (Number(place[0]), Number(place[2]));

                // Every piece is taken as the 2 x 2 square round its cell's centre.
                if (pieces.Any(piece => Math.Max(Math.Abs(x - piece.X) - 1, 0) is var dx && Math.Max(Math.Abs(z - piece.Z) - 1, 0) is var dz && Math.Sqrt((dx * dx) + (dz * dz)) < clearance))
                {
                    Problems.Add(new ContentProblem(Where("locations", id, $"view.decors_places.{kind}[{i}]"), string.Create(CultureInfo.InvariantCulture, $"a '{kind}' at ({x}, {z}) stands on the location's prebuilt buildings")));
                }
            }
        }
    }

    private static double Number(Dictionary<string, object?> node, string key) =>
        node.TryGetValue(key, out var value) ? Number(value) : 0;

    /// <summary>
    /// Strings are shut out because they are convertible too, and one that is no number would
    /// throw. They count as 0, as do null, lists and objects.
    /// </summary>
    private static double Number(object? value) =>
        value is IConvertible convertible && value is not string ? convertible.ToDouble(CultureInfo.InvariantCulture) : 0;

    private void Maps()
    {
        foreach (var (id, map) in Records(Section("maps")))
        {
            var points = Node(map, "points");
            foreach (var (point, record) in Records(points))
            {
                Ref("maps", id, $"points.{point}.location", Text(record, "location"), "locations");
                Sprite("maps", id, $"points.{point}.picture", Text(record, "picture"));
                // The prefix is added only to a name that is there; otherwise an empty icon would
                // become "VeskUI/" and no longer look empty. The picture above is passed without a
                // prefix.
                Sprite("maps", id, $"points.{point}.map_icon", Text(record, "map_icon").Length == 0 ? string.Empty : "VeskUI/" + Text(record, "map_icon"));
            }

            foreach (var (mapEvent, record) in Records(Node(map, "events")))
            {
                Sprite("maps", id, $"events.{mapEvent}.image", Text(record, "image").Length == 0 ? string.Empty : "VeskUI/" + Text(record, "image"));
                // An event may only name points of its own map.
                foreach (var point in List(record, "points").OfType<string>().Where(point => !points.ContainsKey(point)))
                {
                    Problems.Add(new ContentProblem(Where("maps", id, $"events.{mapEvent}.points"), $"no map point '{point}'"));
                }
            }
        }
    }

    private void Progression()
    {
        foreach (var (id, research) in Records(Section("researches")))
        {
            var recipe = Node(research, "recipe");
            Prices("researches", id, "recipe.price", List(recipe, "price"));
            Stack("researches", id, "recipe.view.item_id", Text(Node(recipe, "view"), "item_id"));
        }

        foreach (var (id, tip) in Records(Section("tips")))
        {
            Sprite("tips", id, "icon", Text(tip, "icon").Length == 0 ? string.Empty : "VeskUI/" + Text(tip, "icon"));
        }

        foreach (var (id, action) in Records(Section("actions")))
        {
            Prices("actions", id, "price", List(action, "price"));
        }
    }

    private void Shop()
    {
        var trader = Section("trader");
        // The trader section is itself a single record, so its name stands in for the record id,
        // and the recipes below carry their path in the id.
        Ref("trader", "trader", "inventory", Text(trader, "inventory"), "inventories");
        foreach (var (id, recipe) in Records(Node(trader, "recipes")))
        {
            Stack("trader", "recipes." + id, "price.stack", Text(Node(recipe, "price"), "stack"));
            Stack("trader", "recipes." + id, "reward.stack", Text(Node(recipe, "reward"), "stack"));
        }

        var places = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (id, offer) in Records(Section("bank")))
        {
            // The store keeps one offer per position of a tab.
            var place = Text(offer, "category") + " #" + Text(offer, "category_pos");
            // TryAdd keeps the first offer at a place, so the later one is reported and the
            // message names the first. Two offers in category "gold" at position "2" both make the
            // key "gold #2".
            if (!places.TryAdd(place, id))
            {
                Problems.Add(new ContentProblem(Where("bank", id, "category_pos"), $"'{places[place]}' already stands at {place}"));
            }

            foreach (var stack in Node(offer, "stacks").Keys)
            {
                Stack("bank", id, "stacks." + stack, stack);
            }
        }
    }

    private void Behaviours()
    {
        foreach (var (id, behaviour) in Records(Section("behaviours")))
        {
            var states = Node(behaviour, "states");
            // The start must be one of the behaviour's own states.
            if (!states.ContainsKey(Text(behaviour, "start")))
            {
                Problems.Add(new ContentProblem(Where("behaviours", id, "start"), $"no state '{Text(behaviour, "start")}'"));
            }

            foreach (var (state, handlers) in Records(states))
            {
                foreach (var (handler, script) in handlers)
                {
                    // Clearing comes first, or the nodes of the last handler would be checked
                    // again under this behaviour's states.
                    _walker.Clear();
                    _walker.Walk(script, Where("behaviours", id, $"states.{state}.{handler}"), report: false);
                    // The walker keeps each node with its place, so the problem points at the
                    // exact "switch_state" inside the script and not just at the handler.
                    foreach (var (node, where) in _walker.Nodes.Where(found => Text(found.Node, "type") == "switch_state" && !states.ContainsKey(Text(found.Node, "state"))))
                    {
                        Problems.Add(new ContentProblem(where, $"no state '{Text(node, "state")}'"));
                    }
                }
            }
        }
    }

    /// <summary>
    /// An entry is a stack only when its type is "stack". Any other type, a missing one or an entry
    /// that is no object is looked up as a resource.
    /// </summary>
    private void Prices(string section, string id, string field, List<object?> price)
    {
        for (var i = 0; i < price.Count; i++)
        {
            var entry = price[i] as Dictionary<string, object?>;
            if (Text(entry, "type") == "stack")
            {
                Stack(section, id, $"{field}[{i}].stack", Text(entry, "stack"));
            }
            else
            {
                Ref(section, id, $"{field}[{i}].resource", Text(entry, "resource"), "resources");
            }
        }
    }
}
