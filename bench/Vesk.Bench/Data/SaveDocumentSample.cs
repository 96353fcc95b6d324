/*
 * Generates a repeatable save tree of nested dictionaries and lists for the serializer benchmarks.
 * Build creates the fixed parts and the player, then adds locations until the estimated size
 * reaches the target. One seeded Random is passed through all the helpers, so the order of their
 * calls is part of the result: an extra draw anywhere shifts every value after it.
 */
using Vesk.Documents;

namespace Vesk.Bench.Data;

/// <summary>
/// A save document shaped like a long-played game: the player with stats, effects and inventories of
/// stacks, researches and tasks, and a map of many visited locations with their placed objects and
/// buildings. Built from a fixed seed until its document is about the requested size.
/// </summary>
public static class SaveDocumentSample
{
    /// <summary>
    /// Ten ids shared by all stacks, so the same strings recur throughout the document. Changing
    /// the number of entries changes which ids the seed picks.
    /// </summary>
    private static readonly string[] _itemIds = ["wood", "stone", "iron_ore", "berry", "meat_raw", "axe_stone", "rope", "herb_blue", "coal", "plank"];

    /// <summary>
    /// Returns the root of the tree. A target at or below the size of the fixed parts gives a
    /// document with an empty location map.
    /// </summary>
    public static Dictionary<string, object?> Build(int targetBytes)
    {
#pragma warning disable RS0030 // seeded sample data: the same input every run
        var random = new Random(42);
#pragma warning restore RS0030
        // Kept in a variable because the root refers to this same dictionary: locations added in
        // the loop below appear in the document without touching the root again.
        var locations = new Dictionary<string, object?>();
        var root = new Dictionary<string, object?>
        {
            ["save"] = 311,
            ["guid"] = "5b0c2f8e-1d7a-4a43-9f0e-6c1b2d3e4f50",
            ["auth"] = "b64:Zm9vYmFyYmF6cXV4cXV1eDEyMzQ1Njc4OTA=",
            ["created"] = 1766700000.25,
            ["player"] = Player(random),
            ["map"] = new Dictionary<string, object?>
            {
                ["last"] = "12",
                ["travel"] = new Dictionary<string, object?> { ["start"] = 1766790000.5, ["end"] = 1766790300.5, ["point"] = "forest_3", ["speed"] = 1.25 },
                ["locations"] = locations,
                ["enemy_names"] = new List<object?> { "Harald", "Brenna", "Osk", "Tamsin" },
            },
            ["grants"] = new Dictionary<string, object?> { ["applied"] = new List<object?> { 1, 2, 5, 8 }, ["time"] = 1766780000.0 },
        };

        var size = Vesk.Documents.VeskBinaryFormat.Write(root).Length;
        // The size is a running estimate: each location is measured as a document of its own and
        // the sum is compared, which avoids writing the whole growing tree on every pass. The
        // result is therefore only near the target, and the last location may carry it past.
        for (var i = 1; size < targetBytes; i++)
        {
            var location = Location(random, i);
            locations[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = location;
            size += Vesk.Documents.VeskBinaryFormat.Write(location).Length;
        }

        return root;
    }

    /// <summary>
    /// Resources are drawn first, then position, rotation, the three inventories, researches, tomes
    /// and tasks, in the order the initializer lists them.
    /// </summary>
    private static Dictionary<string, object?> Player(Random random)
    {
        var resources = new Dictionary<string, object?>();
        foreach (var id in new[] { "health", "hunger", "thirst", "energy", "experience", "gold", "gems", "kills", "steps" })
        {
            // The upper bound of Next is exclusive, so amounts run from 0 to 4999; the time is a
            // fractional number within 1000 of its base.
            resources[id] = new Dictionary<string, object?> { ["amount"] = random.Next(0, 5000), ["ts_last"] = 1766790000 + random.NextDouble() * 1000 };
        }

        return new Dictionary<string, object?>
        {
            ["name"] = "Orrin",
            ["character"] = new Dictionary<string, object?>
            {
                ["id"] = "player",
                ["health"] = 87.5,
                ["armor"] = 12,
                ["position"] = Vector(random),
                ["rotation"] = Vector(random),
                ["effects"] = new List<object?>
                {
                    new Dictionary<string, object?> { ["id"] = "well_fed", ["start"] = 1766790000.0, ["end"] = 1766793600.0 },
                    new Dictionary<string, object?> { ["id"] = "bleeding", ["start"] = 1766790100.0, ["end"] = 1766790160.0, ["boost"] = -2 },
                },
                ["inventories"] = new Dictionary<string, object?>
                {
                    ["backpack"] = Inventory(random, 30),
                    ["belt"] = Inventory(random, 6),
                    ["equip"] = Inventory(random, 8),
                },
            },
            ["resources"] = resources,
            ["researches"] = Flags(random, "research_", 40),
            ["tomes"] = Flags(random, "tome_", 25),
            ["tasks"] = Tasks(random),
        };
    }

    /// <summary>
    /// Each location has exactly 60 objects, keyed "1" to "60", which makes up much of the
    /// document's bulk. The index only forms the id; the contents come from the shared random
    /// sequence, so no two calls repeat the same draws.
    /// </summary>
    private static Dictionary<string, object?> Location(Random random, int index)
    {
        var objects = new Dictionary<string, object?>();
        for (var i = 1; i <= 60; i++)
        {
            objects[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new Dictionary<string, object?>
            {
                ["id"] = random.Next(3) == 0 ? "tree_pine" : "rock_small",
                ["amount"] = random.Next(0, 8),
                ["position"] = Vector(random),
                ["ts_last"] = 1766790000 + random.NextDouble() * 1e5,
            };
        }

        var buildings = new List<object?>();
        for (var i = 0; i < random.Next(0, 12); i++)
        {
            // With exclusive upper bounds, grade is 1 to 3, x and y are -10 to 9, health is 50 to
            // 399 and rotation is 0, 90, 180 or 270. Positions may repeat, since nothing checks
            // for a piece already there.
            buildings.Add(new Dictionary<string, object?>
            {
                ["id"] = "wall_wood", ["grade"] = random.Next(1, 4), ["x"] = random.Next(-10, 10), ["y"] = random.Next(-10, 10),
                ["health"] = random.Next(50, 400), ["rotation"] = random.Next(0, 4) * 90,
            });
        }

        return new Dictionary<string, object?>
        {
            ["id"] = "forest_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["seed"] = random.Next(),
            ["status"] = random.Next(0, 3),
            ["known"] = true,
            ["objects"] = objects,
            ["chests"] = new Dictionary<string, object?> { ["1"] = new Dictionary<string, object?> { ["loot"] = Inventory(random, 8), ["is_read"] = false } },
            ["buildings"] = buildings,
        };
    }

    /// <summary>
    /// Fills about two thirds of the cells, so a backpack of 30 holds around 20 stacks.
    /// </summary>
    private static Dictionary<string, object?> Inventory(Random random, int cells)
    {
        var list = new Dictionary<string, object?>();
        for (var i = 0; i < cells; i++)
        {
            if (random.Next(3) == 0)
            {
                // An empty cell is left out rather than stored as null, and the others keep their
                // own index as key: with cell 1 empty, the keys go "0", "2".
                continue;
            }

            list[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new Dictionary<string, object?>
            {
                ["stack"] = new Dictionary<string, object?>
                {
                    ["id"] = _itemIds[random.Next(_itemIds.Length)],
                    ["count"] = random.Next(1, 50),
                    ["durability"] = random.NextDouble(),
                },
            };
        }

        return new Dictionary<string, object?> { ["cells"] = list };
    }

    /// <summary>
    /// Horizontal values lie between about -100 and 100 and the height between 0 and 5. The casts
    /// matter: they box floats, so the serializers meet single-precision numbers as well as the
    /// doubles used for times.
    /// </summary>
    private static List<object?> Vector(Random random) =>
        [(float)(random.NextDouble() * 200 - 100), (float)(random.NextDouble() * 5), (float)(random.NextDouble() * 200 - 100)];

    /// <summary>
    /// Every id is present, with false stored explicitly, so the number of entries depends only on
    /// count: 40 researches give "research_0" to "research_39".
    /// </summary>
    private static Dictionary<string, object?> Flags(Random random, string prefix, int count)
    {
        var flags = new Dictionary<string, object?>();
        for (var i = 0; i < count; i++)
        {
            flags[prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = random.Next(2) == 0;
        }

        return flags;
    }

    private static Dictionary<string, object?> Tasks(Random random)
    {
        var tasks = new Dictionary<string, object?>();
        for (var i = 0; i < 30; i++)
        {
            // Creation times are one apart and take no draw, so each task uses exactly two values
            // of the random sequence.
            tasks["task_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = new Dictionary<string, object?>
            {
                ["count"] = random.Next(0, 20), ["notified"] = random.Next(2) == 0, ["created"] = 1766700000.0 + i,
            };
        }

        return tasks;
    }
}
