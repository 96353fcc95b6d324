/*
 * Tests how the player stays visible behind obstacles. An extra camera draws his body as a
 * silhouette where it is hidden, and a cover camera then draws it in its normal look over that.
 * The tests go from the parts to the whole: the component that sets a camera's replacement shader,
 * the full set of passes read back from the headless device's recorded draws, and the projection
 * that shifts depth so that only things clearly in front count.
 */
using System.Numerics;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Lighting;
using Vesk.Scenes.Location;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Scenes.Location;

/// <summary>The player seen through what hides him: the see-through camera and its cover in the location scene.</summary>
[Collection(InjectorCollection.Name)]
public sealed class SeeThroughTests : LocationSceneWorld
{
    [Fact]
    public void The_replacement_is_set_while_enabled_and_reset_when_disabled()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var xray = camera.AddComponent<XRayReplacement>();
        Assert.Same(Shader.Find(BuiltinShaders.XRay), camera.ReplacementShader);
        Assert.Equal("XRay", camera.ReplacementTag);

        // Disabling has to clear both the shader and the tag, or the camera would go on drawing
        // with the replacement.
        xray.Enabled = false;
        Assert.Null(camera.ReplacementShader);
        Assert.Null(camera.ReplacementTag);

        var own = Shader.Find("Test/OtherXRay");
        // The shader is changed while the component is off, and is expected on the camera once it
        // is enabled again.
        xray.XRayShader = own;
        xray.Enabled = true;
        Assert.Same(own, camera.ReplacementShader);
    }

    [Fact]
    public void Only_the_players_body_is_drawn_again_as_a_silhouette_then_as_itself_and_gets_its_layer_back()
    {
        // The player object and its body are read only after Init has run.
        Battle.Init();
        var body = Battle.PlayerObject!.CharacterContainer.MeshRenderer!;
        // Read before the see-through camera is created, since that moves the body to another
        // layer; the end of the test compares against it.
        var bodyLayer = body.SceneObject.Layer;

        // Bodies are painted by the generator, which this world leaves out: a box on the first bone stands in.
        var mesh = Primitives.Box(new Vector3(0.5f, 1.8f, 0.3f), Color.White);
        // Each vertex follows bone 0 with full weight, and there is one bind pose for each bone,
        // which makes the box a valid skinned mesh for this skeleton.
        mesh.BoneWeights = [.. Enumerable.Range(0, mesh.VertexCount).Select(_ => BoneWeight4.Single(0))];
        mesh.BindPoses = [.. body.Bones.Select(b => b.WorldToLocalMatrix)];
        body.Skinned.SharedMesh = mesh;
        var at = Battle.PlayerObject.CharacterContainer.Transfrom.Position;

        var view = new SceneObject("view") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        view.Depth = 1;
        // The view stands 8 above and 8 behind the player and looks at a point 1 above his
        // position, so the wall at 2 behind him lies on the camera's side.
        view.Transform.Position = at + new Vector3(0, 8, -8);
        view.Transform.LookAt(at + Vector3.UnitY);
        var seeThrough = SeeThroughCamera.Create(view, LocationSceneBuilder.SeeThroughTarget(Battle));

        // A wall between the camera and the player, and an untagged figure on the see-through layer.
        var wall = new SceneObject("wall").AddComponent<MeshRenderer>();
        wall.Mesh = Primitives.Box(new Vector3(4, 3, 0.3f), Color.White);
        wall.Transform.Position = at + new Vector3(0, 1, -2);
        // This box shares the see-through layer but not the silhouette tag. It would turn up as a
        // second silhouette draw if the layer alone decided.
        var effect = new SceneObject("effect") { Layer = Layers.SeeThrough }.AddComponent<MeshRenderer>();
        effect.Mesh = Primitives.Box(Vector3.One, Color.White);
        effect.SharedMaterial = new Material(BuiltinShaders.Unlit);
        effect.Transform.Position = at + Vector3.UnitY;

        Frame(2);
        var device = ((HeadlessBackend)Host.Backend).Device;
        // Single fails on none as well as on two, so it proves both that the body is drawn and
        // that the effect and the wall are not.
        var silhouette = Assert.Single(device.DrawsOf(seeThrough.Camera));
        Assert.Same(body.Skinned, silhouette.Renderer);
        Assert.Equal(BuiltinShaders.XRay, silhouette.Variant.ShaderName);
        Assert.Equal(MeshKind.Skinned, silhouette.Variant.Kind);
        var cover = device.DrawsOf(seeThrough.Cover!).ToList();
        // The cover camera may draw other things on its layer, so the body is picked out by its
        // renderer. It must be there once, with its usual lit shader.
        Assert.Equal(BuiltinShaders.Lit, Assert.Single(cover, d => d.Renderer == body.Skinned).Variant.ShaderName);
        Assert.DoesNotContain(cover, d => d.Renderer == wall);
        // The normal view still draws the body although its layer has changed; otherwise the
        // player would vanish wherever nothing hides him.
        Assert.Contains(device.DrawsOf(view), d => d.Renderer == body.Skinned);
        Assert.Contains(device.DrawsOf(view), d => d.Renderer == wall);

        // Drawn right after the view, with its picture, over it, in the order silhouette then cover.
        var passes = device.Cameras.Select(c => c.Camera).ToList();
        // Other cameras of the scene may be recorded as well, so the list is cut down to these
        // three before their order is compared.
        Assert.Equal([view, seeThrough.Camera, seeThrough.Cover!], passes.Where(c => c == view || c == seeThrough.Camera || c == seeThrough.Cover));
        var drawn = device.Cameras.Single(c => c.Camera == seeThrough.Camera);
        Assert.Equal(CameraDepthTest.Hidden, drawn.DepthTest);
        // Clearing nothing keeps the picture and depth of the view, which the hidden test needs to
        // compare against.
        Assert.Equal(CameraClearFlags.Nothing, drawn.ClearFlags);
        Assert.Equal(view.WorldToCameraMatrix, drawn.View);
        Assert.Equal(CameraDepthTest.OverHidden, device.Cameras.Single(c => c.Camera == seeThrough.Cover).DepthTest);
        Assert.Equal(CameraDepthTest.LessEqual, device.Cameras.Single(c => c.Camera == view).DepthTest);
        // One of the three draws is the silhouette's, which leaves two for the cover camera, the
        // body being one of them.
        Assert.Equal(3, RenderPipeline.Statistics.DrawsThisFrame(SeeThroughCamera.StatisticsPass));

        Battle.Dispose();
        Frame(2);
        // Disposing may destroy the body or leave it alive. Only a living body can be checked for
        // having its old layer back.
        Assert.True(body.IsDestroyed || body.SceneObject.Layer == bodyLayer);
        Assert.False(seeThrough.Camera.Enabled);
        Assert.Empty(device.DrawsOf(seeThrough.Camera));
    }

    [Fact]
    public void The_silhouette_only_counts_what_stands_clearly_in_front_and_keeps_the_picture()
    {
        var projection = RenderMath.Perspective(27, 16f / 9f, 0.5f, 110f);
        // Pulls depth nearer by 0.3 for something 25 away, so at that distance it should compare
        // as if it stood at 24.7.
        var pulled = SeeThroughCamera.PulledNearer(projection, 25f, 0.3f);
        // Projects a point at the given depth and divides by W, which gives the position and depth
        // the depth test sees. The point lies off the axis, so a shift in x or y would show.
        static Vector3 Ndc(Matrix4x4 p, float z)
        {
            var clip = Vector4.Transform(new Vector4(1.5f, -0.5f, z, 1), p);
            return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
        }

        // At the body's depth the pulled depth is what plain depth gives 0.3 nearer; x and y do not move.
        Assert.Equal(Ndc(projection, 24.7f).Z, Ndc(pulled, 25f).Z, 5);
        Assert.Equal(Ndc(projection, 25f).X, Ndc(pulled, 25f).X, 6);
        Assert.Equal(Ndc(projection, 25f).Y, Ndc(pulled, 25f).Y, 6);
        // A pull of zero must give back the very same matrix, checked without tolerance.
        Assert.Equal(projection, SeeThroughCamera.PulledNearer(projection, 25f, 0f));
    }
}
