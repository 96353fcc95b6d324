/*
 * Builds a seeded obstacle course on a navigation grid and picks route end points on it. Build
 * creates the grid and hands it to Populate, which marks areas first and then carves obstacles.
 * Routes draws its points through Walkable and tests them against the grid, so it must run after
 * Populate. The order of random draws is part of the result: adding or moving one changes the
 * obstacles or points drawn after it.
 */
using System.Numerics;
using Vesk.Engine.Navigation;
using Vesk.Foundation;

namespace Vesk.Bench.Navigation;

/// <summary>
/// A full-size location for the navigation benchmarks: 80 x 80 units, a border band, a few spot discs and
/// 300 obstacles (round nodes and turned building pieces), with start and end points spread across it.
/// </summary>
internal static class NavigationField
{
    public const float HalfSize = 40f;

    public static NavigationGrid Build(int seed)
    {
        var grid = new NavigationGrid(-HalfSize, -HalfSize, 2 * HalfSize, 2 * HalfSize, agentRadius: 0.35f);
        Populate(grid, seed);
        return grid;
    }

    public static void Populate(NavigationGrid grid, int seed, int obstacles = 300)
    {
        var random = new QoRandom(seed);
        // The band runs from 37 to 40 on each side. Route points stay within 34, so they never
        // start or end in it.
        MarkBorder(grid, HalfSize, HalfSize - 3f);
        for (var i = 0; i < 6; i++)
        {
            grid.MarkCircle(new Vector3(random.Range(-30f, 30f), 0, random.Range(-30f, 30f)), 2f, NavigationAreas.Spot);
        }

        for (var i = 0; i < obstacles; i++)
        {
            var center = new Vector3(random.Range(-36f, 36f), 0, random.Range(-36f, 36f));
            // A circle takes one further Range call and a box three, so changing the 0.6 also
            // changes where later obstacles land.
            if (random.Chance(0.6))
            {
                grid.CarveCircle(center, random.Range(0.3f, 1.2f));
            }
            else
            {
                grid.CarveBox(center, new Vector2(random.Range(0.2f, 2f), random.Range(0.2f, 1f)), random.Range(0f, 360f));
            }
        }
    }

    /// <summary>Pairs of walkable points on opposite sides of the location.</summary>
    public static (Vector3 From, Vector3 To)[] Routes(NavigationGrid grid, int seed, int count)
    {
        var random = new QoRandom(seed);
        var routes = new (Vector3, Vector3)[count];
        for (var i = 0; i < count; i++)
        {
            routes[i] = (Walkable(grid, random, -1), Walkable(grid, random, 1));
        }

        return routes;
    }

    public static Vector3 Walkable(NavigationGrid grid, QoRandom random, int side)
    {
        // There is no limit on attempts: the loop ends only at a walkable point, so the strip for
        // this side must contain one.
        while (true)
        {
            // Side -1 gives x from -34 to -20 and side 1 gives 20 to 34, which puts the ends of a
            // route at least 40 apart; side 0 uses the whole width.
            var x = side == 0 ? random.Range(-34f, 34f) : side * random.Range(20f, 34f);
            var point = new Vector3(x, 0, random.Range(-34f, 34f));
            if (grid.IsWalkable(point))
            {
                return point;
            }
        }
    }

    private static void MarkBorder(NavigationGrid grid, float outer, float inner)
    {
        Vector3[] vertices =
        [
            new(outer, 0, outer), new(outer, 0, -outer), new(-outer, 0, -outer), new(-outer, 0, outer),
            new(inner, 0, inner), new(inner, 0, -inner), new(-inner, 0, -inner), new(-inner, 0, inner),
        ];
        // Corners 0 to 3 are outer and 4 to 7 the inner ones in the same order, so i + 4 lies
        // inside i. Each side is a quad cut in two: the first, 0-1-5-4, becomes 0,1,5 and 0,5,4.
        int[] indices = [0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6, 3, 0, 4, 3, 4, 7];
        grid.MarkTriangles(vertices, indices, NavigationAreas.Border);
    }
}
