/*
 * Checks what rays meet: which layers, triggers and shapes count, which hit comes first, and
 * whether changes to colliders reach the next query. Scenes are put together from small builders,
 * and many tests shoot one shared ray from the origin along Z, so expected distances can be read
 * off the positions. Moved transforms are passed on by a frame or by an explicit sync before the
 * ray is cast. The largest test compares the single-hit query with the one that returns all hits,
 * over many seeded rays.
 */
using System.Numerics;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using static Vesk.Engine.Tests.Physics.PhysicsScene;
using PhysicsApi = Vesk.Engine.Physics.Physics;

namespace Vesk.Engine.Tests.Physics;

public class RaycastTests : HeadlessTest
{
    private static readonly Ray _forward = new(Vector3.Zero, Vector3.UnitZ);

    /// <summary>
    /// The boxes stand in line at 5, 10 and 15, so a mask of two layers must give the nearer one. A
    /// name that belongs to no layer must add nothing to the mask, and nothing here stands on the
    /// ground layer, so the last case meets nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "AttackCollider" }, "Wall")]
    [InlineData(new[] { "BuilderCollider" }, "Structure")]
    [InlineData(new[] { "AttackCollider", "BuilderCollider" }, "Wall")]
    [InlineData(new[] { "Default" }, "Crate")]
    [InlineData(new[] { "Ground", "No such layer" }, null)]
    public void Mask_by_name_decides_which_layers_a_ray_meets(string[] names, string? expected)
    {
        Box("Wall", new Vector3(0, 0, 5), Vector3.One, Layers.AttackCollider);
        Box("Structure", new Vector3(0, 0, 10), Vector3.One, Layers.BuilderCollider);
        Box("Crate", new Vector3(0, 0, 15), Vector3.One);

        var hit = PhysicsApi.Raycast(_forward, out var found, 100f, LayerMask.GetMask(names));

        Assert.Equal(expected != null, hit);
        Assert.Equal(expected, hit ? found.Collider.Name : null);
    }

    [Fact]
    public void A_collider_moved_by_small_steps_is_hit_where_it_is_now_and_never_where_it_was()
    {
        var post = Sphere("Post", new Vector3(0, 0, 5), 0.5f);
        Host.RunFrame();
        for (var step = 1; step <= 12; step++)
        {
            // Each step of 0.2 is shorter than the radius of 0.5, so the sphere still overlaps its
            // last place. The second ray passes 0.6 from the present centre and misses, but only
            // 0.4 from the previous one, so a position lagging by a single step would be hit.
            post.Transform.Position = new Vector3(step * 0.2f, 0, 5);
            Host.RunFrame();
            var x = step * 0.2f;
            Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(x, 0, 0), Vector3.UnitZ), out var hit, 10f), $"step {step}");
            Assert.Equal(4.5f, hit.Distance, 3);
            Assert.False(PhysicsApi.Raycast(new Ray(new Vector3(x - 0.6f, 0, 0), Vector3.UnitZ), 10f), $"step {step}: the place it left");
        }
    }

    [Fact]
    public void Nearest_hit_gives_point_normal_and_distance_within_the_length()
    {
        // The farther box is added first, so the order of adding cannot give the right answer. The
        // front faces are at 9 and 4.
        Box("Far", new Vector3(0, 0, 10), new Vector3(2, 2, 2));
        Box("Near", new Vector3(0, 0, 5), new Vector3(2, 2, 2));

        Assert.True(PhysicsApi.Raycast(_forward, out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Equal(new Vector3(0, 0, 4), hit.Point);
        Assert.Equal(-1f, hit.Normal.Z, 3);

        // The two lengths lie just short of and just past the face at 4.
        Assert.False(PhysicsApi.Raycast(_forward, 3.9f));
        Assert.True(PhysicsApi.Raycast(_forward, 4.1f));
    }

    [Fact]
    public void Ray_from_inside_a_collider_passes_out_of_it_and_ignore_raycast_is_skipped_by_default()
    {
        // The ray starts at this sphere's centre, and a collider that holds the start gives no
        // hit. The next faces are at 2.5 on the skipped layer and 5.5 behind it; asking for all
        // layers brings the nearer one back.
        Sphere("Around", Vector3.Zero, 1f);
        Box("Hidden", new Vector3(0, 0, 3), Vector3.One, Layers.IgnoreRaycast);
        Box("Behind", new Vector3(0, 0, 6), Vector3.One);

        Assert.True(PhysicsApi.Raycast(_forward, out var hit));
        Assert.Equal("Behind", hit.Collider.Name);
        Assert.True(PhysicsApi.Raycast(_forward, out hit, 100f, PhysicsApi.AllLayers));
        Assert.Equal("Hidden", hit.Collider.Name);
    }

    [Fact]
    public void Triggers_are_hit_unless_queries_leave_them_out_and_disabled_colliders_never()
    {
        Box("Zone", new Vector3(0, 0, 3), Vector3.One, trigger: true);
        var wall = Box("Wall", new Vector3(0, 0, 6), Vector3.One);

        Assert.True(PhysicsApi.Raycast(_forward, out var hit));
        Assert.Equal("Zone", hit.Collider.Name);

        // This is a setting of the physics as a whole, not of one query, so it also holds for the
        // last ray, which finds nothing once the wall is disabled too.
        PhysicsApi.QueriesHitTriggers = false;
        Assert.True(PhysicsApi.Raycast(_forward, out hit));
        Assert.Equal("Wall", hit.Collider.Name);

        wall.Enabled = false;
        Assert.False(PhysicsApi.Raycast(_forward, out _));
    }

    [Fact]
    public void A_ray_on_a_layer_nothing_was_on_meets_what_comes_onto_it_later()
    {
        // Layers are numbers and masks hold one bit for each, hence the shift.
        var attack = 1 << Layers.AttackCollider;
        var crate = Box("Crate", new Vector3(0, 0, 5), Vector3.One);
        Assert.False(PhysicsApi.Raycast(_forward, 100f, attack));

        // Neither a frame nor a sync runs between the changes and the rays here, so a new layer,
        // trigger flag or collider must count at once. The first ray found the layer empty, and
        // that answer must not outlive the change.
        crate.SceneObject.Layer = Layers.AttackCollider;
        Assert.True(PhysicsApi.Raycast(_forward, 100f, attack), "moved onto the layer");

        PhysicsApi.QueriesHitTriggers = false;
        crate.IsTrigger = true;
        Assert.False(PhysicsApi.Raycast(_forward, 100f, attack), "a trigger, left out");
        Box("Door", new Vector3(0, 0, 8), Vector3.One, Layers.AttackCollider);
        Assert.True(PhysicsApi.Raycast(_forward, out var hit, 100f, attack), "a solid one added");
        Assert.Equal("Door", hit.Collider.Name);
        // Solid again, the crate at 5 comes before the door at 8.
        crate.IsTrigger = false;
        Assert.True(PhysicsApi.Raycast(_forward, out hit, 100f, attack));
        Assert.Equal("Crate", hit.Collider.Name);
    }

    [Fact]
    public void A_ray_on_a_layer_few_colliders_are_on_finds_what_a_walk_of_every_collider_finds_before_and_after_they_change()
    {
        // Dozens of crates and a few walls: a ray on the walls' layer tests the walls one by one (and answers a ray
        // asked again from what it found while they stay put), one on both layers walks the tree; both must find what
        // a ray through every collider finds nearest, the same rays again after the walls changed.
        var seed = 7u;
        // A seeded generator, so each run builds the same scene. The low eight bits are dropped
        // because they repeat in short cycles in a generator of this kind. The upper end is left
        // out: Next(-12, 13) gives -12 to 12.
        int Next(int from, int to)
        {
            seed = (seed * 1664525u) + 1013904223u;
            return from + (int)((seed >> 8) % (uint)(to - from));
        }

        for (var i = 0; i < 60; i++)
        {
            Box($"Crate {i}", new Vector3(Next(-12, 13), 0, Next(-12, 13)), Vector3.One * 0.8f);
        }

        var walls = new List<Collider>();
        for (var i = 0; i < 4; i++)
        {
            walls.Add(Box($"Wall {i}", new Vector3(Next(-8, 9), 0, Next(-8, 9)), new Vector3(3, 2, 0.3f), Layers.AttackCollider));
        }

        // This wall is far above the rays compared below, which run at height 0, so it plays no
        // part until the last check.
        var high = Box("High wall", new Vector3(0, 40, 0), new Vector3(3, 2, 0.3f), Layers.AttackCollider);
        var post = Sphere("Post", new Vector3(2, 0, 2), 0.6f, Layers.AttackCollider);
        Body(post, kinematic: true);
        // The post goes in last, so the first four entries are boxes and the cast to a box further
        // down holds.
        walls.Add(post);
        // The list fixes the rays once. Left as a lazy query, each pass would draw new numbers
        // from the generator, and asking the same rays again would be impossible.
        var rays = Enumerable.Range(0, 300).Select(i => new Ray(
            new Vector3(Next(-10, 11) * 0.5f, 0, Next(-10, 11) * 0.5f),
            Vector3.Normalize(new Vector3(MathF.Cos(i * 0.37f), 0, MathF.Sin(i * 0.37f))))).ToList();
        var attack = 1 << Layers.AttackCollider;
        var both = attack | (1 << Layers.Default);

        void Compare(string when)
        {
            var met = 0;
            for (var i = 0; i < rays.Count; i++)
            {
                foreach (var mask in new[] { attack, both })
                {
                    // Hits at distance 0 belong to colliders the ray starts in. The single-hit
                    // query passes out of those, so they are dropped before comparing, and the
                    // first one left is the nearest.
                    var all = PhysicsApi.RaycastAll(rays[i], 9f, mask).Where(h => h.Distance > 0).ToList();
                    var hits = PhysicsApi.Raycast(rays[i], out var hit, 9f, mask);
                    Assert.True(all.Count > 0 == hits, $"{when}, ray {i}, mask {mask}");
                    if (hits)
                    {
                        met++;
                        Assert.Equal(all[0].Collider, hit.Collider);
                        Assert.Equal(all[0].Distance, hit.Distance, 4);
                        Assert.Equal(all[0].Normal, hit.Normal, new Vector3EqualityComparer(0.001f));
                    }
                }
            }

            // Two masks for 300 rays make 600 casts. Without this floor the two queries could
            // agree merely by missing everything.
            Assert.True(met > 100, $"{when}: the rays met something {met} times");
        }

        Compare("built");
        Compare("asked again");

        // A wall moved, one grown (its shape made again), one switched off, the post's body moved, and a crate
        // brought onto the layer.
        walls[0].Transform.Position += new Vector3(1.5f, 0, -2f);
        ((BoxCollider)walls[1]).Size = new Vector3(6, 2, 0.3f);
        walls[2].Enabled = false;
        post.Transform.Position = new Vector3(-3, 0, 1);
        // Passes the moved transforms to the physics without running a frame.
        PhysicsApi.SyncTransforms();
        Compare("walls changed");
        // The ray crosses the whole field at z = 0, from x = -13 to 17, and First takes the
        // nearest crate on it. It throws if the seeded layout leaves none there, so changing the
        // seed or the order of draws can break this line.
        var crate = PhysicsApi.RaycastAll(new Ray(new Vector3(-13, 0, 0), Vector3.UnitX), 30f).First(h => h.Collider.Name.StartsWith("Crate", StringComparison.Ordinal)).Collider;
        crate.SceneObject.Layer = Layers.AttackCollider;
        Compare("a crate on the layer");

        // Rays asked again after a wall moved, in another order: nothing found before the move answers them.
        var through = new Ray(new Vector3(0, 40, -5), Vector3.UnitZ);
        // The wall reaches 1.5 to either side of its centre, so this ray at x = 10 misses it until
        // it moves there. The move swaps the two answers, and the rays are then asked in the
        // opposite order.
        var beside = new Ray(new Vector3(10, 40, -5), Vector3.UnitZ);
        Assert.True(PhysicsApi.Raycast(through, 9f, attack));
        Assert.False(PhysicsApi.Raycast(beside, 9f, attack));
        high.Transform.Position = new Vector3(10, 40, 0);
        PhysicsApi.SyncTransforms();
        Assert.True(PhysicsApi.Raycast(beside, 9f, attack), "beside, after the move");
        Assert.False(PhysicsApi.Raycast(through, 9f, attack), "through, after the move");
    }

    [Fact]
    public void Turned_and_scaled_shapes_are_hit_where_they_are_drawn()
    {
        var box = Box("Plank", new Vector3(0, 0, 10), new Vector3(4, 1, 1));
        box.Transform.EulerAngles = new Vector3(0, 90, 0); // the long side now runs along Z
        // Scale applies along the box's own axes before the turn: 4 by 1 by 1 becomes 4 by 1 by 2,
        // and the quarter turn about Y makes that 2 by 1 by 4 in the world. The face towards the
        // ray is therefore at 10 - 2 = 8.
        box.Transform.LocalScale = new Vector3(1, 1, 2);
        var capsule = new SceneObject("Pole").AddComponent<CapsuleCollider>();
        capsule.Transform.Position = new Vector3(5, 0, 0);
        capsule.Radius = 0.5f;
        // The height includes the round ends, so the pole reaches from z = -2 to 2 and a ray from
        // -10 meets it after 8.
        capsule.Height = 4f;
        capsule.Direction = CapsuleDirection.Z;
        PhysicsApi.SyncTransforms();

        Assert.True(PhysicsApi.Raycast(_forward, out var hit));
        Assert.Equal(8f, hit.Distance, 2);
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(5, 0, -10), Vector3.UnitZ), out hit));
        Assert.Equal("Pole", hit.Collider.Name);
        Assert.Equal(8f, hit.Distance, 2);
        Assert.Equal(new Vector3(2, 1, 4), box.Bounds.Size, new Vector3EqualityComparer(0.01f));
    }

    [Fact]
    public void Mesh_surface_is_hit_from_above_and_below()
    {
        Ground();

        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(3, 10, -4), -Vector3.UnitY), out var down, 20f));
        Assert.Equal(new Vector3(3, 0, -4), down.Point, new Vector3EqualityComparer(0.001f));
        // The ground is a single sheet without thickness, so this ray meets the back of the
        // triangles and must still hit.
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(3, -10, -4), Vector3.UnitY), out var up, 20f));
        Assert.Equal(10f, up.Distance, 3);
    }

    [Fact]
    public void Cast_against_one_collider_sees_only_that_collider()
    {
        // The rock's top is at height 2, so a ray through the whole scene stops there after 8.
        // Asked alone, the ground answers at 10, as if the rock were absent, and a length of 5
        // falls short of it.
        var ground = Ground();
        Box("Rock", new Vector3(0, 1, 0), new Vector3(1, 2, 1));
        var ray = new Ray(new Vector3(0, 10, 0), -Vector3.UnitY);

        Assert.True(PhysicsApi.Raycast(ray, out var any));
        Assert.Equal("Rock", any.Collider.Name);
        Assert.True(ground.Raycast(ray, out var hit, 200f));
        Assert.Equal(ground, hit.Collider);
        Assert.Equal(10f, hit.Distance, 3);
        Assert.False(ground.Raycast(ray, out _, 5f));
    }

    [Fact]
    public void Ray_all_reports_each_collider_once_nearest_first()
    {
        // Added out of order, so the sorted result cannot come from the order of adding. A length
        // of 5 reaches A's face at 2.5 but not B's at 5.5.
        Box("C", new Vector3(0, 0, 9), Vector3.One);
        Box("A", new Vector3(0, 0, 3), Vector3.One);
        Box("B", new Vector3(0, 0, 6), Vector3.One, Layers.BuilderCollider);
        Box("Off the line", new Vector3(5, 0, 6), Vector3.One);

        Assert.Equal(["A", "B", "C"], PhysicsApi.RaycastAll(_forward).Select(h => h.Collider.Name));
        Assert.Equal(["B"], PhysicsApi.RaycastAll(_forward, 100f, LayerMask.GetMask("BuilderCollider")).Select(h => h.Collider.Name));
        Assert.Equal(["A"], PhysicsApi.RaycastAll(_forward, 5f).Select(h => h.Collider.Name));
    }

    /// <summary>
    /// The bounds run from -1 to 1 on each axis. A miss also gives distance 0, the same as a start
    /// inside, so only the returned flag tells the two apart.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0f, 0f, true, 4f)] // enters the face at x = -1
    [InlineData(0f, 0f, 0f, true, 0f)] // starts inside
    [InlineData(-5f, 3f, 0f, false, 0f)] // passes above
    [InlineData(5f, 0f, 0f, false, 0f)] // points away
    public void Ray_against_bounds_gives_the_entry_distance(float x, float y, float z, bool hits, float distance)
    {
        var bounds = new Bounds(Vector3.Zero, new Vector3(2, 2, 2));

        Assert.Equal(hits, bounds.IntersectRay(new Ray(new Vector3(x, y, z), Vector3.UnitX), out var entry));
        Assert.Equal(distance, entry, 4);
    }
}
