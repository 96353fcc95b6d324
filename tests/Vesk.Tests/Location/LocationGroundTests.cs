/*
 * Checks generated ground: how a grid splits into border, frontier and inner chunks, how vertices
 * are painted, where grass stands and which slots are free. Several tests take a small
 * LocationGenerator from the shared helper, override a setting where needed, then call Generate
 * with a fresh root and a fixed seed before they read chunks, slots or meshes. The mesh helpers
 * are also tested without a generator, on shapes small enough to work out by hand. Expected
 * positions rest on the helper's chunk scale of 10.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Generation;
using NoiseData = Vesk.World.Locations.LocationGenerator.NoiseData;

namespace Vesk.Tests.Location;

public class LocationGroundTests
{
    /// <summary>
    /// With 6 chunks a side, index 0 or 5 on either axis is border. Of the rest, index 1 or 4 on
    /// either axis is frontier, so only 2 and 3 on both axes stay inner.
    /// </summary>
    [Fact]
    public void A_six_by_six_grid_with_a_border_of_one_has_border_frontier_and_four_inner_chunks_and_256_slots()
    {
        var generator = Generator(6, 6, 1);
        generator.Generate(new SceneObject("root").Transform, 11);
        var inner = new List<(int, int)>();
        foreach (var chunk in generator.AllChunks)
        {
            var border = chunk.X is 0 or 5 || chunk.Z is 0 or 5;
            Assert.Equal(border, chunk.IsBorder);
            Assert.Equal(!border && (chunk.X is 1 or 4 || chunk.Z is 1 or 4), chunk.IsFrontier);
            if (!chunk.IsBorder && !chunk.IsFrontier)
            {
                inner.Add((chunk.X, chunk.Z));
            }
        }

        Assert.Equal([(2, 2), (2, 3), (3, 2), (3, 3)], inner);
        // The border ring takes 20 of the 36 chunks, so 256 slots come to 16 on average for each
        // of the other 16.
        Assert.Equal(256, generator.Slots.Count);
        Assert.All(generator.Slots.FreeSlots, slot => Assert.False(slot.Chunk!.IsBorder));
        Assert.Equal("Chunk(3,4)", generator.ChunksList[3, 4].Obj.Name);
        // On a 6-chunk axis the centre is (index - 2.5) * 10, which puts the grid's middle at the
        // origin: index 3 gives 5 and index 4 gives 15.
        Assert.Equal(new Vector3(5, 0, 15), generator.ChunksList[3, 4].Transform.Position);
    }

    [Fact]
    public void A_chunk_lookup_on_the_line_between_two_chunks_takes_the_even_index()
    {
        var generator = Generator(6, 6, 1);
        generator.Generate(new SceneObject("root").Transform, 1);

        // x = 10 lies between chunk 3 (centre 5) and chunk 4 (centre 15); x = 0 between chunks 2 and 3.
        Assert.Equal(4, generator.GetChunk(new Vector3(10, 0, 0)).X);
        // 0 / 10 + 2.5 = 2.5 rounds to the even 2, just as 10 / 10 + 2.5 = 3.5 rounds to 4.
        Assert.Equal(2, generator.GetChunk(new Vector3(0, 0, 0)).X);
        // The Vector2 overload reads its second component as z: 4 / 10 + 2.5 = 2.9, so chunk 3.
        Assert.Equal(3, generator.GetChunk(new Vector2(4, 4)).Z);
    }

    /// <summary>
    /// A pinned value v becomes (v + 1) / 2, so -1 leaves a channel at 0 and 1 fills it. The last
    /// row sets border to 1, which passes 0 as the second argument of VertexColor, and that
    /// argument comes back as alpha.
    /// </summary>
    [Theory]
    [InlineData(-1f, -1f, -1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, -1f, -1f, 1f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, -1f, -1f, 1f, 0f, 0f, 0f, 1f)]
    public void Vertex_colours_blend_the_three_channels(float a, float b, float c, float red, float green, float blue, float alpha, float border)
    {
        // Channels of scale 0 read the noise at the origin only; add and mul pin the value.
        var generator = new LocationGenerator(Constant(a, b, c));
        generator.Chunks.CountX = generator.Chunks.CountZ = 1;
        generator.Generate(new SceneObject("root").Transform, 3);
        var color = generator.VertexColor(Vector3.Zero, border > 0 ? 0f : 1f);
        Assert.Equal(new Color(red, green, blue, border > 0 ? 0f : alpha), color);
    }

    [Fact]
    public void Every_chunk_draws_its_painted_plane_with_the_one_ground_material()
    {
        var generator = Generator(4, 4, 1);
        generator.Generate(new SceneObject("root").Transform, 7);
        var ground = generator.GroundMaterial;
        Assert.NotNull(ground);
        foreach (var chunk in generator.AllChunks)
        {
            // The ground shader mixes its layers by the vertex colours: they are the painted weights,
            // alpha 0 on the border ring, and no chunk needs a material (or a texture) of its own.
            var renderer = chunk.Obj.GetComponent<MeshRenderer>()!;
            Assert.Same(chunk.PlaneMesh, renderer.Mesh);
            Assert.Equal(chunk.Control, renderer.Mesh!.Colors);
            Assert.Equal(renderer.Mesh.Vertices.Length, chunk.Control.Length);
            Assert.All(chunk.Control, c => Assert.Equal(chunk.IsBorder ? 0f : 1f, c.A));
            Assert.Same(ground, renderer.SharedMaterial);
        }

        // The equality checks above would also hold if all weights were zero, so at least one
        // chunk must carry visible paint.
        Assert.Contains(generator.AllChunks, c => c.Control.Any(w => w.R > 0.01f || w.G > 0.01f || w.B > 0.01f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_ground_grass_and_pool()
    {
        // A blade's atlas cell and mirroring vary from visit to visit, and its quad is cut to the cell:
        // the seed holds where the blades stand, their whole quads.
        static (Color[], Vector3[], Vector3[]) Build(int seed)
        {
            var generator = Generator(8, 8, 1, grass: 6);
            // The tiling must match the 2, 2 given to WholeQuads below, which rebuilds whole quads
            // from ones cut to an atlas cell.
            generator.Grass.AtlasTiling = [2, 2];
            generator.Generate(new SceneObject("root").Transform, seed);
            var chunk = generator.ChunksList[3, 4];
            return (chunk.Control, GrassCropTests.WholeQuads(chunk.GrassMesh!, 2, 2), generator.Slots.FreeSlots.Select(slot => slot.Position).ToArray());
        }

        var first = Build(21);
        var again = Build(21);
        var other = Build(22);
        Assert.Equal(first.Item1, again.Item1);
        Assert.NotEmpty(first.Item2);
        // Zip stops at the shorter list, so a missing blade would go unnoticed without this length
        // check.
        Assert.Equal(first.Item2.Length, again.Item2.Length);
        Assert.All(first.Item2.Zip(again.Item2), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-4f, $"{pair.First} against {pair.Second}"));
        Assert.Equal(first.Item3, again.Item3);
        Assert.NotEqual(first.Item1, other.Item1);
    }

    [Fact]
    public void Flexing_grass_moves_the_blades_under_the_zone_by_five_each_call()
    {
        var generator = Generator(4, 4, 1, grass: 8, density: 1f);
        generator.Generate(new SceneObject("root").Transform, 5);
        var chunk = generator.ChunksList[1, 1];
        // ToArray copies the heights now, because the same mesh is read again after flexing.
        var before = chunk.GrassMesh!.Vertices.Select(v => v.Y).ToArray();
        Assert.NotEmpty(before);
        // Chunk (1, 1) of a 4 by 4 grid is centred on (-5, -5) and covers -10 to 0 on both axes.
        // The zone spans that whole square, so only blades reaching past its outer edges can miss
        // it.
        var zone = new GroundRect(-10, -10, 10, 10);
        // Heights are compared only after all three calls, two with true and one with false, and
        // the net drop must be 5, not 10 or 15.
        generator.FlexGrass(zone, true, 1f);
        generator.FlexGrass(zone, true, 3f);
        generator.FlexGrass(zone, false, 0f);
        var after = chunk.GrassMesh.Vertices;
        var moved = 0;
        // Four vertices make a blade, and the last two are its top corners. They are local to the
        // chunk, so its position is added before the zone test. One top corner inside is enough to
        // move all four vertices.
        for (var k = 0; k < before.Length; k += 4)
        {
            var inside = zone.Contains(after[k + 2] + chunk.Transform.Position) || zone.Contains(after[k + 3] + chunk.Transform.Position);
            moved += inside ? 1 : 0;
            for (var v = k; v < k + 4; v++)
            {
                Assert.Equal(before[v] - (inside ? 5f : 0f), after[v].Y, 3);
            }
        }

        // There are before.Length / 4 blades, so this asks for more than half of them.
        Assert.True(moved > before.Length / 8, $"only {moved} blades lay under the zone");
    }

    [Fact]
    public void A_plane_of_resolution_two_and_a_blade_have_their_documented_vertices()
    {
        var plane = ProceduralHelper.GeneratePlaneMesh(new SceneObject("p"), 2, 10);
        Assert.Equal([new(-5, 0, -5), new(5, 0, -5), new(-5, 0, 5), new(5, 0, 5)], plane.Vertices);
        // Vertices run along x first, then z. Both triangles wind so that the cross product of
        // their first two edges points up: 2, 1, 0 gives (10, 0, -10) x (0, 0, -10) = (0, 100, 0).
        Assert.Equal([2, 1, 0, 2, 3, 1], plane.Indices);
        Assert.Equal([new(0, 0), new(1, 0), new(0, 1), new(1, 1)], ProceduralHelper.PlaneUv(2));

        // Width 2 is centred on x = 1 and height 3 rises from the base, so x runs from 0 to 2 and
        // y from 0 to 3.
        var blade = new ProceduralHelper.GrassInfo(new Vector3(1, 0, 1), Quaternion.Identity, new Vector3(2, 3, 1), [1, 1], false);
        var grass = ProceduralHelper.GenerateGrassMesh(new SceneObject("g"), [blade], out var uv);
        Assert.Equal([new(0, 0, 1), new(2, 0, 1), new(0, 3, 1), new(2, 3, 1)], grass.Vertices);
        Assert.All(uv, u => Assert.True(u.X is 0 or 1 && u.Y is 0 or 1));
        Assert.Empty(ProceduralHelper.GenerateGrassMesh(new SceneObject("e"), []).Vertices);
    }

    /// <summary>
    /// The holder starts without a renderer and gets one even when there is nothing to merge. A
    /// skipped child must stay enabled, since its geometry is not in the combined mesh and it would
    /// otherwise vanish.
    /// </summary>
    [Fact]
    public void Combining_children_that_are_all_ignored_leaves_an_empty_mesh_and_the_children_visible()
    {
        var holder = new SceneObject("holder");
        var child = new SceneObject("child", holder.Transform) { Tag = ProceduralHelper.IgnoreMeshCombine };
        var renderer = child.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(Vector3.One, Color.White);
        ProceduralHelper.CombineMesh(holder, false);
        Assert.Empty(holder.GetComponent<MeshRenderer>()!.Mesh!.Vertices);
        Assert.True(renderer.Enabled);
    }

    /// <summary>
    /// The caller still has to run Generate, so overrides belong between the two calls. All three
    /// channels have a non-zero scale and mul, which lets the paint vary over the ground and
    /// between seeds.
    /// </summary>
    internal static LocationGenerator Generator(int countX, int countZ, int border, int grass = 2, float density = 0.6f)
    {
        var generator = new LocationGenerator(new NoiseData(Channels((0.05f, 0f, 1.5f), (0.07f, 0.2f, 0.6f), (0.3f, 0f, 0.25f))));
        generator.Chunks.CountX = countX;
        generator.Chunks.CountZ = countZ;
        generator.Chunks.Border = border;
        generator.Chunks.Res = 4;
        generator.Chunks.Scale = 10;
        generator.Grass.GridResolution = grass;
        generator.Grass.Density = density;
        generator.Grass.Scale = new Vector2(0.8f, 1.2f);
        generator.Grass.Translate = 0.3f;
        return generator;
    }

    private static NoiseData Constant(float a, float b, float c) =>
        // (v + 1) / 2 lies in [0, 1]; a mul of 0 and an add of the wanted value pin the channel.
        new(Channels((0f, a, 0f), (0f, b, 0f), (0f, c, 0f)));

    /// <summary>
    /// Builds the nested record that NoiseData takes, with one node per channel. Values are boxed
    /// as double, so code that unboxes them must ask for double, not float.
    /// </summary>
    private static Dictionary<string, object?> Channels((float Scale, float Add, float Mul) a, (float Scale, float Add, float Mul) b, (float Scale, float Add, float Mul) c)
    {
        static Dictionary<string, object?> Node((float Scale, float Add, float Mul) v) =>
            new() { ["scale"] = (double)v.Scale, ["add"] = (double)v.Add, ["mul"] = (double)v.Mul };
        return new() { ["a"] = Node(a), ["b"] = Node(b), ["c"] = Node(c) };
    }
}
