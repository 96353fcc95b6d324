/*
 * Exercises the sun light, shadow, mirror, minimap and fog components on bare scene objects and
 * compares their results with values worked out by hand. The sun tests take a SunSystem and the
 * SunLightSystem that feeds it from Rig, then drive them in steps: ApplyQuality or StepLight
 * passes the hour on, and a render call puts it to use. The hour comes from a delegate, so a test
 * moves the clock by changing a captured variable. Shader keywords and global vectors are static
 * state that outlives a test, so the tests reading them set them first.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Fog;
using Vesk.Location.Lighting;
using Vesk.Location.Minimap;

namespace Vesk.Tests.Location;

/// <summary>Day light, shadow and mirror matrices, fog and the minimap's pieces.</summary>
public class LightingTests
{
    /// <summary>
    /// The keywords add up instead of excluding each other: quality 0 has neither, 1 has High, 2
    /// has High and Ultra. The interval is in seconds, so the lowest quality copies the hour once a
    /// second and the others ten times.
    /// </summary>
    [Theory]
    [InlineData(0, 256, false, 1f)]
    [InlineData(1, 512, false, 0.1f)]
    [InlineData(2, 1024, true, 0.1f)]
    public void Quality_sets_the_shadow_size_softness_and_light_update_rate(int quality, int size, bool soft, float interval)
    {
        var (system, lights) = Rig();
        lights.ApplyQuality(quality, false);
        Assert.Equal(size, (int)system.Shadow!.TextureSize);
        Assert.Equal(soft, system.Shadow.SoftShadow);
        Assert.Equal(interval, lights.UpdateLightSpeed);
        Assert.Equal(quality > 0, Shader.IsKeywordEnabled(BuiltinShaders.HighKeyword));
        Assert.Equal(quality > 1, Shader.IsKeywordEnabled(BuiltinShaders.UltraKeyword));
    }

    [Fact]
    public void A_black_self_colour_at_night_switches_the_self_light_off_even_in_self_mode()
    {
        var (system, _) = Rig();
        // Gradient keys are fractions of the day: hour 0 hits the black key at 0, and hour 12 hits
        // the white one at 12 / 24 = 0.5.
        system.Profile = new DayLightProfile { SelfColor = new ColorGradient((0f, Color.Black), (0.5f, Color.White)) };
        system.SetTime(0f);
        system.Render();
        Assert.False(system.SelfLight!.Enabled);
        system.SetTime(12f);
        system.Render();
        Assert.True(system.SelfLight.Enabled);
    }

    [Fact]
    public void Pausing_stops_light_changes_and_resuming_applies_the_hour_at_once()
    {
        var hour = 8f;
        var (system, lights) = Rig(() => hour);
        // Uses up the change left by the set-up, so that the count taken next is a steady base.
        system.RenderIfDirty();
        var renders = system.RenderCount;
        lights.ApplyQuality(1, paused: true);
        hour = 20f;
        // A whole second is ten times the 0.1 interval of quality 1, so only the pause can hold
        // the new hour back.
        lights.StepLight(1f);
        system.RenderIfDirty();
        Assert.Equal(renders, system.RenderCount);

        lights.ApplyQuality(1, paused: false);
        // No StepLight has run since the pause ended: ApplyQuality itself copied the hour. It only
        // marks the system for drawing, and the RenderIfDirty below adds the one render.
        Assert.Equal(20f, system.Time);
        system.RenderIfDirty();
        Assert.Equal(renders + 1, system.RenderCount);
    }

    [Fact]
    public void After_lowering_the_quality_the_hour_is_copied_once_a_second_from_the_end_of_the_wait_under_way()
    {
        var hour = 1f;
        var (system, lights) = Rig(() => hour);
        lights.ApplyQuality(0, false);
        hour = 2f;
        // The wait begun before the quality fell still ends after its old 0.1 seconds and copies
        // hour 2. Only the next wait lasts a full second: 0.5 leaves the hour at 2, and another
        // 0.5 brings 3.
        lights.StepLight(0.1f);
        Assert.Equal(2f, system.Time);
        hour = 3f;
        lights.StepLight(0.5f);
        Assert.Equal(2f, system.Time);
        lights.StepLight(0.5f);
        Assert.Equal(3f, system.Time);
    }

    [Fact]
    public void Without_a_location_the_mist_bounds_keep_their_value()
    {
        // Set to known values beforehand, so that any write by SetMystBounds would show. Rig's
        // second delegate returns null, which is the missing location.
        Shader.SetGlobalVector("_MystBounds", new Vector4(1, 2, 3, 4));
        var (_, lights) = Rig();
        lights.SetMystBounds(5f);
        Assert.Equal(new Vector4(1, 2, 3, 4), Shader.GetGlobalVector("_MystBounds"));
    }

    [Fact]
    public void Day_curves_blend_between_keys_and_across_midnight()
    {
        var curve = new DayCurve((0.25f, 10f), (0.75f, 30f));
        // 0.5 lies halfway between the keys, giving 20. Time 0 counts as 1, halfway from 0.75 (30)
        // round to 1.25 (10), so it is 20 again; 1.25 wraps to the key at 0.25.
        Assert.Equal(20f, curve.Evaluate(0.5f), 3);
        Assert.Equal(20f, curve.Evaluate(0f), 3);
        Assert.Equal(10f, curve.Evaluate(1.25f), 3);
    }

    [Fact]
    public void The_shadow_slice_and_the_texel_snap_follow_the_documented_order_and_grid()
    {
        var corners = MobileShadow.FrustumCorners(20f);
        Assert.Equal(new Vector3(0, 1, 18), corners[0]);
        Assert.Equal(new Vector3(1, 0, 20), corners[6]);

        var centre = MobileShadow.FindFrustrumCenter(v => new Vector3(v.X * 10f, 0f, v.Z), 20f, out var radius);
        Assert.Equal(new Vector3(5, 0, 19), centre);
        Assert.Equal(MathF.Sqrt(100 + 4) / 2f, radius, 4);

        // 512 texels over 2 x 16 units: 16 texels a unit; a point moved by less than a texel keeps its snapped place.
        var rotation = EulerMath.FromEuler(50f, 30f, 0f);
        var a = MobileShadow.SnapToTexels(new Vector3(3.01f, 0, 4.02f), rotation, Vector3.Zero, 512, 16f);
        var b = MobileShadow.SnapToTexels(new Vector3(3.01f, 0, 4.02f) + Vector3.Transform(new Vector3(0.01f, 0, 0), rotation), rotation, Vector3.Zero, 512, 16f);
        // One texel is 1 / 16 = 0.0625 units, so a snap to the neighbouring texel would miss this
        // tolerance by far. The shift of 0.01 is turned by the rotation to run along the grid's
        // own x axis.
        Assert.True(Vector3.Distance(a, b) < 1e-3f);
    }

    [Fact]
    public void The_shadow_matrix_takes_the_shadow_cameras_centre_to_the_middle_of_the_texture()
    {
        var view = Matrix4x4.CreateLookAtLeftHanded(new Vector3(0, 40, -40), Vector3.Zero, Vector3.UnitY);
        var m = MobileShadow.ShadowMatrixOf(view, 10f);
        // The camera looks straight at the origin, which therefore projects to 0 in clip space;
        // the matrix must also move the range -1 to 1 into 0 to 1, hence 0.5.
        var p = Vector4.Transform(new Vector4(0, 0, 0, 1), m);
        Assert.Equal(0.5f, p.X / p.W, 3);
        Assert.Equal(0.5f, p.Y / p.W, 3);
    }

    [Fact]
    public void The_mirror_maps_heights_to_their_reflection_and_the_texture_is_half_the_screen()
    {
        var mirrored = Vector3.Transform(new Vector3(3, 2, -1), ReflectionController.ReflectionMatrix);
        // The mirror plane lies at height 0.07, so a height y goes to 2 x 0.07 - y: 2 becomes
        // -1.86.
        Assert.Equal(new Vector3(3, 0.14f - 2f, -1), mirrored, new Near());
        Assert.Equal((540, 360), ReflectionController.TextureSize(1081, 720));
    }

    [Fact]
    public void Below_the_highest_quality_the_mirror_is_freed_and_made_again_when_it_rises()
    {
        var quality = 2;
        var camera = new SceneObject("main").AddComponent<Camera>();
        var reflection = camera.AddComponent<ReflectionController>();
        // The quality is read through the delegate at each cull, so changing the variable is
        // enough to free or remake the mirror.
        reflection.Init(null, () => quality);
        reflection.OnPreCullCustom(camera);
        Assert.True(reflection.IsReflecting);
        quality = 1;
        reflection.OnPreCullCustom(camera);
        Assert.False(reflection.IsReflecting);
        Assert.Null(camera.GetComponent<PlanarReflection>());
        // A cull for some other camera in between must not keep the mirror from coming back for
        // its own camera.
        reflection.OnPreCullCustom(new SceneObject("minimap").AddComponent<Camera>());
        quality = 2;
        reflection.OnPreCullCustom(camera);
        Assert.True(reflection.IsReflecting);
        reflection.Dispose();
    }

    [Fact]
    public void Minimap_icons_stack_by_depth_and_the_exit_ring_surrounds_the_playable_ground()
    {
        var icon = new SceneObject("icon").AddComponent<MinimapIconController>();
        icon.DepthLayer = MinimapDepthLayer.Resources;
        icon.AddDepth = 0.5f;
        icon.Init();
        // Init works the height out from the layer and AddDepth, so both have to be set before it.
        Assert.Equal(-7.5f, icon.Transform.LocalPosition.Y);

        // 10 x 10 chunks of 8 with a border of one: a playable 64 x 64 quad and a ring out to 164.
        var mesh = MiniMapRenderer.ExitZoneMesh(64, 164, 64, 164, Color.Green, Color.Clear, Color.White);
        // Sizes are full widths centred on the origin: 164 / 2 = 82 and 64 / 2 = 32. Ten triangles
        // are two for the quad and two for each of the ring's four sides.
        Assert.Equal(new Vector3(-82, 0, -82), mesh.Vertices[0]);
        Assert.Equal(new Vector3(32, 0, 32), mesh.Vertices[11]);
        Assert.Equal(10, mesh.TriangleCount);
    }

    [Fact]
    public void Fog_billboards_keep_their_atlas_rules_and_the_fog_pauses_between_ten_and_twelve_units()
    {
        var empty = new SceneObject("fog").AddComponent<FastFog>();
        empty.Count = 0;
        empty.Generate();
        Assert.Empty(empty.GetComponent<MeshRenderer>()!.Mesh!.Vertices);
        var whole = new SceneObject("fog").AddComponent<FastFog>();
        whole.Count = 3;
        whole.Generate();
        Assert.All(whole.Uv, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1));

        var follow = new SceneObject("player");
        var particles = new SceneObject("mist").AddComponent<ParticleSystem>();
        particles.Play();
        var fog = particles.AddComponent<LocationFog>();
        fog.FogParticles = particles;
        fog.FogTransform = particles.Transform;
        fog.FollowTransform = follow.Transform;
        // The cases run in order, each from the state the last one left. At 11 units nothing
        // changes: the fog still plays the first time and is still paused after 9, until 13
        // resumes it.
        foreach (var (distance, paused) in new[] { (11f, false), (9f, true), (11f, true), (13f, false) })
        {
            follow.Transform.Position = new Vector3(distance, 0, 0);
            fog.Check();
            Assert.Equal(paused, particles.IsPaused);
        }
    }

    [Fact]
    public void A_fog_billboards_cut_corners_hold_nothing_of_its_puff_that_could_show()
    {
        // What the cut leaves out must be no more than 1 of 255 in the atlas, which at the fog's own alpha
        // moves no blended pixel by half a step.
        Assert.True(FastFog.CreateMaterial(8f).Color.A / 255f < 0.5f / 255f);

        // Every texel of more than that, with the texel around it the bilinear read reaches, lies inside the outline.
        var atlas = WorldTextures.FogAtlas();
        // The atlas is a row of square cells, so its height is also a cell's width and x % cell is
        // the column inside a cell.
        var cell = atlas.Height;
        var outline = FastFog.Outline.Select(c => new Vector2(c.X / 255f, c.Y / 255f) * 2 - Vector2.One).ToArray();
        // A cell spans -1 to 1 here, which makes one texel 2 / cell wide.
        var reach = 2f / cell;
        var shown = 0;
        for (var y = 0; y < atlas.Height; y++)
        {
            for (var x = 0; x < atlas.Width; x++)
            {
                // Pixels take four bytes each with alpha last; an alpha of 0 or 1 is what the cut
                // may lose.
                if (atlas.Pixels[(((y * atlas.Width) + x) * 4) + 3] < 2)
                {
                    continue;
                }

                shown++;
                var centre = new Vector2(((x % cell) + 0.5f) / cell, (y + 0.5f) / cell) * 2 - Vector2.One;
                foreach (var corner in new[] { new Vector2(-reach, -reach), new Vector2(reach, -reach), new Vector2(reach, reach), new Vector2(-reach, reach) })
                {
                    var q = centre + corner;
                    for (var e = 0; e < outline.Length; e++)
                    {
                        var (a, b) = (outline[e], outline[(e + 1) % outline.Length]);
                        // The cross product is positive when q lies to the left of the edge from a
                        // to b. The outline runs counter-clockwise, so a point with no negative
                        // side is inside; for a = (0, 0), b = (1, 0) and q = (0, 1) it is 1.
                        var side = ((b.X - a.X) * (q.Y - a.Y)) - ((b.Y - a.Y) * (q.X - a.X));
                        Assert.True(side >= 0, $"texel {x}, {y} reaches past the outline's edge {e}");
                    }
                }
            }
        }

        // Without this an empty atlas would pass, since the loop would skip every texel.
        Assert.True(shown > atlas.Width * atlas.Height / 3, "the atlas shows its puffs");

        // Each billboard is the outline's fan, its corners' atlas places read from the bytes the shader opens them by.
        var fog = new SceneObject("fog").AddComponent<FastFog>();
        fog.Count = 2;
        fog.UvGrid = (4, 1);
        fog.Generate();
        var mesh = fog.GetComponent<MeshRenderer>()!.Mesh!;
        // A fan over n corners has n - 2 triangles of three indices, here for two billboards.
        Assert.Equal(2 * (outline.Length - 2) * 3, mesh.Indices.Length);
        for (var v = 0; v < mesh.Vertices.Length; v++)
        {
            var code = new Vector2(mesh.Colors[v].R8, mesh.Colors[v].G8) / 255f;
            // Undoes u = (column + code.X) / 4: a u of 0.55 with a code of 0.2 gives column 2. A
            // result that isn't whole means the colour bytes and the Uv disagree. With a single
            // row, v is the code itself.
            var column = (fog.Uv[v].X * 4) - code.X;
            Assert.Equal(MathF.Round(column), column, 4);
            Assert.InRange(MathF.Round(column), 0, 3);
            Assert.Equal(code.Y, fog.Uv[v].Y, 4);
        }
    }

    /// <summary>
    /// Both systems share one holder. The lights and the shadow are assigned before Init, which
    /// receives the hour delegate (noon by default) and a location delegate that returns null.
    /// </summary>
    private static (SunSystem System, SunLightSystem Lights) Rig(Func<float>? hour = null)
    {
        var holder = new SceneObject("sun");
        var system = holder.AddComponent<SunSystem>();
        system.SunLight = new SceneObject("light").AddComponent<Light>();
        var self = new SceneObject("self").AddComponent<Light>();
        self.Type = LightType.Point;
        system.SelfLight = self;
        system.Shadow = new SceneObject("camera").AddComponent<MobileShadow>();
        var lights = holder.AddComponent<SunLightSystem>();
        lights.SunSystem = system;
        lights.Init(hour ?? (() => 12f), () => null);
        return (system, lights);
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which only a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
