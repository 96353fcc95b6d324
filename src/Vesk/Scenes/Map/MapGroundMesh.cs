/*
 * Turns a height field into coloured triangle meshes, one for each square of cells. BuildChunks
 * gives a deep-sea square a single quad, and otherwise sends each cell through AddCell and then
 * AddTrees, which write to one builder. Tints and tree places come from MapNoise.Hash on the
 * cell's coordinates with a different salt for each use. The heights and forest shares must be
 * final before the chunks are enumerated. Pine and Cone also serve MapModels.
 */
using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Scenes.Map;

/// <summary>
/// The island as flat-shaded triangles in chunks, each triangle coloured by what the ground is there;
/// the trees of the woods are merged into the same chunk meshes.
/// </summary>
public static class MapGroundMesh
{
    public const int ChunkCells = 16;

    /// <summary>At most one tree a cell: the woods cost their triangles on every frame.</summary>
    public const int TreesPerCell = 1;

    /// <summary>One mesh per chunk of the field (ground and trees), with the chunk's grid index.</summary>
    public static IEnumerable<(int ChunkX, int ChunkZ, Mesh Mesh)> BuildChunks(MapHeightField field)
    {
        // As an iterator this runs only while it is enumerated: the null check throws at the first
        // step, a later change to the field shows in the chunks still to come, and a second
        // enumeration builds the meshes again.
        ArgumentNullException.ThrowIfNull(field);
        // Rounds up, so 40 cells give (40 + 15) / 16 = 3 chunks; x1 and z1 then cut the last one
        // to 8 cells.
        var chunks = (field.Cells + ChunkCells - 1) / ChunkCells;
        var pines = new[] { Pine(0), Pine(1), Pine(2) };
        for (var cz = 0; cz < chunks; cz++)
        {
            for (var cx = 0; cx < chunks; cx++)
            {
                var b = new MeshBuilder();
                var x1 = Math.Min(field.Cells, (cx + 1) * ChunkCells);
                var z1 = Math.Min(field.Cells, (cz + 1) * ChunkCells);
                if (IsOpenSea(field, cx * ChunkCells, cz * ChunkCells, x1, z1))
                {
                    var y = field.WaterLevel;
                    var lo = field.Vertex(cx * ChunkCells, cz * ChunkCells);
                    var hi = field.Vertex(x1, z1);
                    // The corners run in the same order as in AddCell (00, 01, 11, 10), which
                    // keeps the quad facing up.
                    b.AddQuad(new Vector3(lo.X, y, lo.Z), new Vector3(lo.X, y, hi.Z), new Vector3(hi.X, y, hi.Z), new Vector3(hi.X, y, lo.Z), MapPalette.DeepWater);
                    yield return (cx, cz, b.Build($"map sea {cx}x{cz}"));
                    continue;
                }

                for (var z = cz * ChunkCells; z < z1; z++)
                {
                    for (var x = cx * ChunkCells; x < x1; x++)
                    {
                        AddCell(b, field, x, z);
                        AddTrees(b, field, x, z, pines);
                    }
                }

                if (b.VertexCount > 0)
                {
                    yield return (cx, cz, b.Build($"map ground {cx}x{cz}"));
                }
            }
        }
    }

    private static void AddCell(MeshBuilder b, MapHeightField field, int x, int z)
    {
        // The sea is the ground raised to the water level and coloured as water, so nothing is drawn twice.
        var w = field.WaterLevel;
        // The raw heights are kept beside the lifted corners because lifting flattens the sea bed:
        // only the raw mean tells water from land and how deep the water is.
        var h00 = field[x, z];
        var h10 = field[x + 1, z];
        var h01 = field[x, z + 1];
        var h11 = field[x + 1, z + 1];
        var v00 = Lift(field.Vertex(x, z), w);
        var v10 = Lift(field.Vertex(x + 1, z), w);
        var v01 = Lift(field.Vertex(x, z + 1), w);
        var v11 = Lift(field.Vertex(x + 1, z + 1), w);
        var forest = (field.ForestAt(x, z) + field.ForestAt(x + 1, z) + field.ForestAt(x, z + 1) + field.ForestAt(x + 1, z + 1)) / 4f;
        // The cell is split from corner 00 to corner 11, just as MapHeightField.SampleHeight
        // splits it. Change one without the other and trees and ray hits leave the drawn surface.
        Triangle(b, v00, v01, v11, (h00 + h01 + h11) / 3f, w, forest, MapNoise.Hash(x, z, 11));
        Triangle(b, v00, v11, v10, (h00 + h11 + h10) / 3f, w, forest, MapNoise.Hash(x, z, 12));
    }

    /// <summary>Whether every vertex of a chunk lies under the sea: such a chunk is one flat quad.</summary>
    private static bool IsOpenSea(MapHeightField field, int x0, int z0, int x1, int z1)
    {
        // The end bounds are included, since the chunk's last cells use the vertices at x1 and z1.
        // With the water level at -0.6, a single vertex above -0.9 makes the chunk build cell by
        // cell.
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (field[x, z] > field.WaterLevel - 0.3f)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static Vector3 Lift(Vector3 v, float waterLevel) => new(v.X, MathF.Max(v.Y, waterLevel), v.Z);

    private static void Triangle(MeshBuilder b, Vector3 a, Vector3 c, Vector3 d, float groundHeight, float waterLevel, float forest, float jitter)
    {
        // With corners 00, 01, 11 on level ground this points straight up; its Y falls as the
        // slope steepens, which GroundColor reads as steepness.
        var normal = Vector3.Normalize(Vector3.Cross(c - a, d - a));
        // Water reaches its full deep colour 3 units down, so a mean of 1.5 below the level is an
        // even blend. Land passes on the mean of the lifted corners, not the raw one.
        var color = groundHeight < waterLevel
            ? Color.Lerp(MapPalette.ShallowWater, MapPalette.DeepWater, Math.Clamp((waterLevel - groundHeight) / 3f, 0f, 1f))
            : GroundColor((a.Y + c.Y + d.Y) / 3f, normal.Y, forest, jitter);
        // Each triangle gets its own three vertices, as a shared vertex could hold only one normal
        // and colour and would smooth the facets.
        var i0 = b.AddVertex(a, normal, color);
        var i1 = b.AddVertex(c, normal, color);
        var i2 = b.AddVertex(d, normal, color);
        b.AddTriangle(i0, i1, i2);
    }

    private static Color GroundColor(float height, float up, float forest, float jitter)
    {
        Color color;
        // The order of the tests matters: height decides first, so a steep shore stays sand and
        // only ground from 0.35 up can turn to rock. An up of 0.62 is a slope of about 52 degrees,
        // 0.8 about 37.
        if (height < -0.5f)
        {
            color = MapPalette.SeaBed;
        }
        else if (height < 0.35f)
        {
            color = MapPalette.Sand;
        }
        else if (up < 0.62f || height > 7.5f)
        {
            color = Color.Lerp(MapPalette.Rock, MapPalette.RockLight, jitter);
        }
        else if (height > 4f || up < 0.8f)
        {
            // Ground that is steep but lower than 4 would get a negative share, so the floor of
            // 0.25 still gives it some hill colour. A height of 5.75 gives 0.5.
            color = Color.Lerp(MapPalette.Meadow, MapPalette.Hill, Math.Clamp((height - 4f) / 3.5f, 0.25f, 0.9f));
        }
        else
        {
            color = Color.Lerp(MapPalette.Meadow, MapPalette.MeadowLight, jitter * 0.7f);
            color = Color.Lerp(color, MapPalette.ForestFloor, Math.Clamp(forest * 1.6f, 0f, 1f));
        }

        var shade = 0.94f + (jitter * 0.1f);
        return new Color(color.R * shade, color.G * shade, color.B * shade);
    }

    private static void AddTrees(MeshBuilder b, MapHeightField field, int x, int z, Mesh[] pines)
    {
        var forest = field.ForestAt(x, z);
        for (var k = 0; k < TreesPerCell; k++)
        {
            var roll = MapNoise.Hash(x, z, 40 + k);
            // A forest share of 0.5 keeps rolls up to 0.55, so denser woods keep more trees.
            if (roll > forest * 1.1f)
            {
                continue;
            }

            // The salts for roll, x, z and scale lie ten apart, so TreesPerCell can go up to 10
            // before one tree's salt meets another's.
            var px = field.Origin.X + ((x + 0.15f + (MapNoise.Hash(x, z, 50 + k) * 0.7f)) * field.CellSize);
            var pz = field.Origin.Y + ((z + 0.15f + (MapNoise.Hash(x, z, 60 + k) * 0.7f)) * field.CellSize);
            var ground = field.SampleHeight(px, pz);
            if (ground < 0.4f)
            {
                continue;
            }

            var scale = 1f + (MapNoise.Hash(x, z, 70 + k) * 0.7f);
            // Matrices apply from left to right: scale and turn come before the move, or they
            // would swing the tree away from its spot.
            var transform = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(roll * MathF.Tau) * Matrix4x4.CreateTranslation(px, ground - 0.1f, pz);
            b.Append(pines[(x + z + k) % pines.Length], transform, Color.White);
        }
    }

    /// <summary>A low pine: two stacked five-sided cones (10 triangles); the trunk hides under them.</summary>
    public static Mesh Pine(int variant)
    {
        var b = new MeshBuilder();
        var leaves = Color.Lerp(MapPalette.Pine, MapPalette.PineLight, variant * 0.4f);
        Cone(b, new Vector3(0, 0.3f, 0), 1.5f, 2.6f, leaves, 5, variant * 0.4f);
        // Starts at 1.7, below the lower cone's tip at 2.9, so no gap shows; the extra 0.6 turn is
        // about half of a five-sided step and sets the corners off from those below.
        Cone(b, new Vector3(0, 1.7f, 0), 1.05f, 1.9f, Color.Lerp(leaves, Color.White, 0.1f), 5, 0.6f + (variant * 0.4f));
        return b.Build("map pine");
    }

    /// <summary>A cone without a base, flat-shaded.</summary>
    public static void Cone(MeshBuilder b, Vector3 bottom, float radius, float height, Color color, int sides, float turn)
    {
        ArgumentNullException.ThrowIfNull(b);
        var apex = bottom + new Vector3(0, height, 0);
        for (var s = 0; s < sides; s++)
        {
            var t0 = turn + (MathF.Tau * s / sides);
            var t1 = turn + (MathF.Tau * (s + 1) / sides);
            var p0 = bottom + (new Vector3(MathF.Sin(t0), 0, MathF.Cos(t0)) * radius);
            var p1 = bottom + (new Vector3(MathF.Sin(t1), 0, MathF.Cos(t1)) * radius);
            // The angle runs from +Z toward +X, which makes this normal point outward; swapping p0
            // and p1 would turn the faces inward.
            var normal = Vector3.Normalize(Vector3.Cross(p1 - p0, apex - p0));
            var tone = normal.X > 0 ? Color.Lerp(color, Color.White, 0.05f) : color;
            var i0 = b.AddVertex(p0, normal, tone);
            var i1 = b.AddVertex(p1, normal, tone);
            var i2 = b.AddVertex(apex, normal, tone);
            b.AddTriangle(i0, i1, i2);
        }
    }
}
