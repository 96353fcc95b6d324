/*
 * Runs the render pipeline on the headless backend and reads back what it recorded: draws,
 * cameras, blits and the statistics of each pass. Most tests set up a scene with MakeCamera and
 * AddBox, run a frame and compare the draws; others ask the shader variant selection, materials or
 * the texture pool directly, without a frame. Changes made to a scene are seen in
 * Backend.Device.Draws after the next Host.RunFrames, so each check follows a frame of its own.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Rendering;

public sealed class RenderPipelineTests : HeadlessTest
{
    [Fact]
    public void OnlyRenderersInTheFrustumAndTheCullingMaskAreDrawn()
    {
        // The camera keeps its default place and view, which the positions below count on: z 10 is
        // in sight, z -10 is behind it and z 600 is past its far plane.
        var camera = MakeCamera();
        var ahead = AddBox("ahead", new Vector3(0, 0, 10));
        AddBox("behind", new Vector3(0, 0, -10));
        AddBox("far left", new Vector3(-60, 0, 10));
        AddBox("past far", new Vector3(0, 0, 600));
        var onGround = AddBox("ground layer", new Vector3(2, 0, 10));
        onGround.SceneObject.Layer = Layers.Ground;
        AddBox("switched off", new Vector3(1, 0, 10)).Enabled = false;

        Host.RunFrames(1);
        // The names are sorted because this test is about which boxes are drawn, not in what
        // order.
        Assert.Equal(["ahead", "ground layer"], Backend.Device.Draws.Select(d => d.Renderer.Name).Order());

        // Every bit is set but the ground layer's, so the second box drops out while still in the
        // frustum.
        camera.CullingMask = ~(1 << Layers.Ground);
        Host.RunFrames(1);
        Assert.Equal(ahead, Backend.Device.Draws.Single().Renderer);
        Assert.Equal(1, RenderPipeline.Statistics.DrawsThisFrame("main"));
        // One box is left: six faces of two triangles.
        Assert.Equal(12, RenderPipeline.Statistics.TrianglesThisFrame("main"));
    }

    /// <summary>The renderers are gathered once and kept over frames, yet every change to the scenes' make-up is drawn.</summary>
    [Fact]
    public void KeptRenderersFollowEveryChangeOfTheScenes()
    {
        MakeCamera();
        var box = AddBox("box", new Vector3(0, 0, 10));
        // Runs one frame and gives the sorted names of what that frame drew, so each call below
        // tests the changes made since the last.
        string[] Drawn()
        {
            Host.RunFrames(1);
            return [.. Backend.Device.Draws.Select(d => d.Renderer.Name).Order()];
        }

        Assert.Equal(["box"], Drawn());
        // Nothing changed since the last frame, so this covers the plain reuse of the kept
        // renderers.
        Assert.Equal(["box"], Drawn());

        var added = AddBox("added", new Vector3(1, 0, 10));
        Assert.Equal(["added", "box"], Drawn());

        added.SceneObject.SetActive(false);
        Assert.Equal(["box"], Drawn());

        var hidden = new SceneObject("hidden", SceneManager.ActiveScene);
        hidden.SetActive(false);
        // The box stays active itself; moving it under a hidden parent must be enough to take it
        // out of the draws.
        box.Transform.SetParent(hidden.Transform);
        Assert.Empty(Drawn());

        box.Transform.SetParent(null);
        Assert.Equal(["box"], Drawn());

        var second = new SceneObject("second renderer", SceneManager.ActiveScene);
        second.Transform.Position = new Vector3(-1, 0, 10);
        second.AddComponent<MeshRenderer>().Mesh = Primitives.Box(Vector3.One, Color.White);
        // AddBox returns the renderer, so this destroys the component. It falls in the same frame
        // as a new renderer, so a check on the number of renderers alone would see no change.
        SceneObject.Destroy(box);
        Assert.Equal(["second renderer"], Drawn());

        SceneObject.Destroy(second.GetComponent<MeshRenderer>()!);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void CamerasDrawInDepthOrderAndADisabledOneOnlyWhenAsked()
    {
        var main = MakeCamera();
        main.Depth = 5;
        // Made after the main camera but with a lower depth, so drawing in order of creation would
        // fail the check below.
        var under = MakeCamera();
        under.Depth = -1;
        var manual = MakeCamera();
        manual.Enabled = false;
        manual.TargetTexture = new RenderTexture(128, 128);
        // A pass name of its own keeps this camera's draws apart from the "main" count.
        manual.StatisticsPass = "minimap";
        AddBox("box", new Vector3(0, 0, 10));
        var seen = new List<Camera>();
        Camera.OnPreCull += seen.Add;

        Host.RunFrames(1);
        // The disabled camera is missing from the list: the frame did not render it by itself.
        Assert.Equal([under, main], seen);
        Assert.Equal(0, RenderPipeline.Statistics.DrawsThisFrame("minimap"));

        // Renders the disabled camera by hand from within the main camera's turn, so the nested
        // render must still reach its own target and its own count.
        main.PreRender += _ => manual.Render();
        Host.RunFrames(1);
        Assert.Equal(1, RenderPipeline.Statistics.DrawsThisFrame("minimap"));
        Assert.Contains(Backend.Device.Cameras, c => c.Target == manual.TargetTexture && c.PixelWidth == 128);
    }

    [Fact]
    public void AReplacementShaderDrawsOnlyTaggedCastersWithItsDepthPass()
    {
        var camera = MakeCamera();
        // From here on the camera draws with the given shader in place of each material's own, and
        // the tag decides which materials take part.
        camera.SetReplacementShader(Shader.Find(BuiltinShaders.ShadowBaker), RenderPipeline.CasterTag);
        var prop = AddBox("prop", new Vector3(0, 0, 10));
        var ground = AddBox("ground", new Vector3(1, 0, 10));
        ground.SharedMaterial = new Material(BuiltinShaders.Ground);
        // This box keeps the same default material as the prop, so the CastShadows switch is what
        // leaves it out.
        AddBox("no shadow", new Vector3(-1, 0, 10)).CastShadows = false;

        Host.RunFrames(1);
        var draw = Backend.Device.Draws.Single();
        Assert.Equal(prop, draw.Renderer);
        Assert.Equal(ShaderPass.Depth, draw.Variant.Pass);
        Assert.Equal(BuiltinShaders.ShadowBaker, draw.Variant.ShaderName);
    }

    [Fact]
    public void VariantsFollowMaterialAndGlobalKeywordsTheShaderKnows()
    {
        var lit = Shader.Find(BuiltinShaders.Lit);
        var material = new Material(lit);
        Assert.Empty(ShaderVariants.Select(lit, material, ShaderPass.Lit, MeshKind.Static).Defines);

        material.EnableKeyword(BuiltinShaders.DissolveKeyword);
        // The material accepts the keyword, but it must not reach the variant, as the shader does
        // not know it.
        material.EnableKeyword("NOT_KNOWN");
        Shader.EnableKeyword(BuiltinShaders.FogKeyword);
        var variant = ShaderVariants.Select(lit, material, ShaderPass.Lit, MeshKind.Skinned);
        // The material's keyword and the global one end up in one list. The mesh kind is not part
        // of it and shows up in the preamble as SKINNED.
        Assert.Equal([BuiltinShaders.DissolveKeyword, BuiltinShaders.FogKeyword], variant.Defines);
        Assert.Contains("#define SKINNED", variant.Preamble(), StringComparison.Ordinal);
        Assert.Contains("#define FOG", variant.Preamble(), StringComparison.Ordinal);

        // A depth pass keeps only what changes the outline; shadows need a published shadow map.
        Assert.Equal([BuiltinShaders.DissolveKeyword], ShaderVariants.Select(lit, material, ShaderPass.Depth, MeshKind.Static).Defines);
        // Publishing the texture is what adds the shadows keyword; no keyword is switched on for
        // it here.
        Shader.SetGlobalTexture("_LightMapDynamic", new RenderTexture(256, 256));
        Assert.Contains(BuiltinShaders.ShadowsKeyword, ShaderVariants.Select(lit, material, ShaderPass.Lit, MeshKind.Static).Defines);
        Assert.DoesNotContain(BuiltinShaders.ShadowsKeyword, ShaderVariants.Select(lit, material, ShaderPass.Lit, MeshKind.Static, receiveShadows: false).Defines);

        // The cached pick notices a keyword switched off.
        var first = RenderPipeline.SelectCached(lit, material, ShaderPass.Lit, MeshKind.Static, true);
        Shader.DisableKeyword(BuiltinShaders.FogKeyword);
        var second = RenderPipeline.SelectCached(lit, material, ShaderPass.Lit, MeshKind.Static, true);
        // The key must differ as well as the defines, or the two variants could not be told apart
        // by it.
        Assert.NotEqual(first.Key, second.Key);
        Assert.DoesNotContain(BuiltinShaders.FogKeyword, second.Defines);
    }

    [Fact]
    public void TheWetGroundReadsTheMirrorOnlyWhileOneIsDrawn()
    {
        var ground = Shader.Find(BuiltinShaders.Ground);
        var material = new Material(ground);
        material.EnableKeyword(BuiltinShaders.ReflectionKeyword);
        // The material asks for reflections but no mirror texture is published yet, so the keyword
        // is there and the mirror define is not.
        var blank = RenderPipeline.SelectCached(ground, material, ShaderPass.Lit, MeshKind.Static, true);
        Assert.Contains(BuiltinShaders.ReflectionKeyword, blank.Defines);
        Assert.DoesNotContain(BuiltinShaders.MirrorDefine, blank.Defines);

        Shader.SetGlobalTexture(BuiltinShaders.ReflectionTexture, new RenderTexture(64, 36));
        // The shader, material and other arguments are the same as before, so the cached pick has
        // to notice the global texture by itself.
        var mirrored = RenderPipeline.SelectCached(ground, material, ShaderPass.Lit, MeshKind.Static, true);
        Assert.Contains(BuiltinShaders.MirrorDefine, mirrored.Defines);

        // A depth pass never reads it, and the mirror's going is noticed too.
        Assert.DoesNotContain(BuiltinShaders.MirrorDefine, ShaderVariants.Select(ground, material, ShaderPass.Depth, MeshKind.Static).Defines);
        // Setting null takes the mirror away and also keeps it from staying in the global textures
        // after this test.
        Shader.SetGlobalTexture(BuiltinShaders.ReflectionTexture, null);
        Assert.DoesNotContain(BuiltinShaders.MirrorDefine, RenderPipeline.SelectCached(ground, material, ShaderPass.Lit, MeshKind.Static, true).Defines);
    }

    [Fact]
    public void AnInstancedMaterialLeavesTheSharedOneAlone()
    {
        var shared = new Material(Color.Red);
        var a = AddBox("a", Vector3.Zero);
        var b = AddBox("b", Vector3.Zero);
        a.SharedMaterial = b.SharedMaterial = shared;
        // Reading Material gives this renderer a copy of its own, and SharedMaterial then returns
        // that copy. The other renderer goes on with the red one.
        a.Material.Color = Color.Blue;
        Assert.Equal(Color.Red, b.SharedMaterial.Color);
        Assert.Equal(Color.Blue, a.SharedMaterial.Color);
        Assert.NotSame(shared, a.SharedMaterial);
        // The copy is made once: a second read gives the same object.
        Assert.Same(a.Material, a.Material);
    }

    [Fact]
    public void TemporaryTexturesComeBackFromThePoolBySizeAndDepth()
    {
        var a = RenderTexture.GetTemporary(256, 256, 16);
        RenderTexture.ReleaseTemporary(a);
        Assert.Same(a, RenderTexture.GetTemporary(256, 256, 16));
        // Same size but another depth, so the pool must hand out a different texture.
        var other = RenderTexture.GetTemporary(256, 256, 0);
        Assert.NotSame(a, other);
        // The first texture was taken a second time above, so it is lent out together with this
        // one.
        Assert.Equal(2, RenderTexture.LentTemporaryCount);
        RenderTexture.ReleaseTemporary(other);
        // A texture that is already back in the pool cannot be given back again.
        Assert.Throws<InvalidOperationException>(() => RenderTexture.ReleaseTemporary(other));
        // The sizes differ, 8 by 8 against 256 by 256, and a copy does not scale.
        Assert.Throws<ArgumentException>(() => Graphics.CopyTexture(new RenderTexture(8, 8), a));
        Graphics.Blit(other, a);
        Assert.Equal(1, Backend.Device.Blits);
    }

    [Fact]
    public void ASkinnedMeshFollowsItsBonesAndIsDrawnSkinned()
    {
        MakeCamera();
        var root = new SceneObject("body", SceneManager.ActiveScene);
        root.Transform.Position = new Vector3(0, 0, 10);
        var hip = new SceneObject("hip", root.Transform);
        var arm = new SceneObject("arm", hip.Transform);
        arm.Transform.LocalPosition = new Vector3(0, 1, 0);
        var mesh = Primitives.Box(new Vector3(0.2f, 1, 0.2f), Color.White);
        // Vertices above the middle follow bone 1, the arm, and the rest bone 0, the hip. The
        // numbers are places in Bones and BindPoses, so both arrays must list the hip first.
        mesh.BoneWeights = [.. Enumerable.Range(0, mesh.VertexCount).Select(i => BoneWeight4.Single(mesh.Vertices[i].Y > 0 ? 1 : 0))];
        // Taken while the bones stand in their starting pose; a later move of a bone then counts
        // as a change from that pose.
        mesh.BindPoses = [hip.Transform.WorldToLocalMatrix, arm.Transform.WorldToLocalMatrix];
        var skinned = root.AddComponent<SkinnedMeshRenderer>();
        skinned.SharedMesh = mesh;
        skinned.Bones = [hip.Transform, arm.Transform];
        skinned.RootBone = hip.Transform;

        var top = Array.FindIndex(mesh.Vertices, v => v.Y > 0);
        var before = skinned.SkinVertex(top);
        arm.Transform.LocalPosition = new Vector3(0, 3, 0);
        // The arm went from y 1 to y 3 under an unmoved hip, so a vertex that hangs wholly on it
        // rises by 2.
        Assert.Equal(before + new Vector3(0, 2, 0), skinned.SkinVertex(top));

        Host.RunFrames(1);
        Assert.Equal(1, Backend.Device.SkinnedDraws);
    }

    /// <summary>
    /// Adds a camera with default settings at the default place of a new object; callers set depth,
    /// mask or target themselves.
    /// </summary>
    private static Camera MakeCamera()
    {
        var obj = new SceneObject("camera", SceneManager.ActiveScene);
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// Adds a box of size 1 at the top of the active scene and returns its renderer, not its
    /// object. The material is left at its default.
    /// </summary>
    private static MeshRenderer AddBox(string name, Vector3 position)
    {
        var obj = new SceneObject(name, SceneManager.ActiveScene);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Box(Vector3.One, Color.White);
        return renderer;
    }
}
