using System.Numerics;
using Vesk.World.Map;

namespace Vesk.Scenes.Map;

/// <summary>
/// Raises the map's island from its points: land around every point and the roads between them,
/// sea beyond, rolling hills in the open and forest on the lower slopes; the ground under a point is
/// levelled at the point's own height so its marker stands on it. The land covers the whole rectangle the
/// camera rig pans over and reaches past it, so the view shows ground wherever the map is dragged.
/// </summary>
public static class MapGroundGenerator
{
    public const float CellSize = 4f;

    /// <summary>How far the grid reaches past the pan rectangle: past the widest view from its corners, all sea.</summary>
    public const float Margin = 140f;

    /// <summary>How far the land reaches past the pan rectangle before the warp rags its coast.</summary>
    public const float LandReach = 58f;

    public const int Seed = 7;

    /// <summary>
    /// The rectangle (world x, z) the camera rig stays in: the points' bounds and a little more, most of it
    /// toward the camera so a point at the far edge can still be brought up to the screen's middle.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) PanArea(MapDescription map)
    {
        ArgumentNullException.ThrowIfNull(map);
        var xs = map.Points.Values.Select(p => p.Position.X).DefaultIfEmpty(0).ToList();
        var ys = map.Points.Values.Select(p => p.Position.Y).DefaultIfEmpty(0).ToList();
        return (new Vector2(xs.Min() - 10, ys.Min() - 20), new Vector2(xs.Max() + 10, ys.Max() + 5));
    }

    public static MapHeightField Generate(MapDescription map)
    {
        ArgumentNullException.ThrowIfNull(map);
        var points = map.Points.Values.Select(p => (Ground: new Vector2(p.Position.X, p.Position.Y), Height: p.Position.Z, p.IsEvent, Wet: p.MapIcon == "water-drop")).ToList();
        if (points.Count == 0)
        {
            points.Add((Vector2.Zero, 0f, false, false));
        }

        var (panMin, panMax) = PanArea(map);
        var min = panMin - new Vector2(Margin);
        var max = panMax + new Vector2(Margin);
        var side = MathF.Max(max.X - min.X, max.Y - min.Y);
        var cells = (int)MathF.Ceiling(side / CellSize / 8f) * 8;
        var centre = (min + max) / 2;
        var origin = centre - new Vector2(cells * CellSize / 2);
        var field = new MapHeightField(origin, CellSize, cells);

        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                var w = origin + (new Vector2(x, z) * CellSize);
                var near = points.Min(p => Vector2.Distance(p.Ground, w));
                var warp = (MapNoise.Fractal(w.X * 0.02f, w.Y * 0.02f, Seed, 3) - 0.5f) * 60f;

                // Land fills the pan rectangle and reaches past its edges, ragged by the warp.
                var outside = Vector2.Distance(w, Vector2.Clamp(w, panMin, panMax));
                var coast = Math.Clamp((LandReach + warp - outside) / 22f, -1f, 1f);
                var hills = MapNoise.Fractal(w.X * 0.018f, w.Y * 0.018f, Seed + 1, 4);
                var ridge = 1f - MathF.Abs((MapNoise.Fractal(w.X * 0.011f, w.Y * 0.011f, Seed + 2, 3) * 2f) - 1f);
                var rise = MathF.Max(0f, (hills - 0.5f) * 14f) + (MathF.Pow(ridge, 5f) * 7f);
                var height = coast > 0 ? 0.4f + (rise * MathF.Min(1f, coast * 1.6f)) : coast * 4f;

                // Level ground around each point, blended out over a ring.
                foreach (var p in points)
                {
                    var d = Vector2.Distance(p.Ground, w);
                    var flat = Math.Clamp((18f - d) / 10f, 0f, 1f);
                    var pointHeight = p.Wet ? 0.15f : p.Height + 0.6f;
                    height = float.Lerp(height, pointHeight, flat);
                }

                // Lower ground between hills grows forest; the tops, the shore and the clearings stay open.
                var grove = MapNoise.Fractal(w.X * 0.035f, w.Y * 0.035f, Seed + 3, 3);
                var forest = Math.Clamp((grove - 0.47f) * 5f, 0f, 1f) * Math.Clamp((5.5f - height) / 2f, 0f, 1f) * Math.Clamp((height - 0.5f) * 2f, 0f, 1f);
                forest *= Math.Clamp((near - 9f) / 6f, 0f, 1f);
                field[x, z] = height;
                field.SetForest(x, z, forest);
            }
        }

        // Hollow the lake point into a pond that lies under the sea level.
        foreach (var p in points.Where(p => p.Wet))
        {
            Carve(field, p.Ground + new Vector2(0, -16), 14f);
        }

        return field;
    }

    private static void Carve(MapHeightField field, Vector2 centre, float radius)
    {
        for (var z = 0; z <= field.Cells; z++)
        {
            for (var x = 0; x <= field.Cells; x++)
            {
                var w = field.Origin + (new Vector2(x, z) * field.CellSize);
                var d = Vector2.Distance(centre, w) / radius;
                if (d < 1.3f)
                {
                    var depth = Math.Clamp(1.3f - d, 0f, 1f);
                    field[x, z] = MathF.Min(field[x, z], float.Lerp(field[x, z], -1.6f, depth));
                    field.SetForest(x, z, field.ForestAt(x, z) * (1 - depth));
                }
            }
        }
    }
}
