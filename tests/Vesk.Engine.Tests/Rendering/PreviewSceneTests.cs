using Vesk.Previews.EngineScenes;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Tests.Rendering;

/// <summary>The full-location preview keeps to the triangle budget that software GL can draw in time.</summary>
public sealed class PreviewSceneTests : HeadlessTest
{
    [Theory]
    [InlineData(PreviewQuality.Low, 256)]
    [InlineData(PreviewQuality.High, 1024)]
    public void ALocationDrawsCulledMergedAndShadowedWithinBudget(PreviewQuality quality, int shadowSize)
    {
        EnginePreviewScene.Register(quality);
        _ = SceneManager.LoadSceneAsync(EnginePreviewScene.Name);
        Host.RunFrames(3);

        var stats = RenderPipeline.Statistics;
        var main = stats.TrianglesThisFrame("main");
        var shadow = stats.TrianglesThisFrame(SunShadow.ShadowPass);
        Assert.InRange(main, 1000, 25_000);
        Assert.InRange(shadow, 500, 20_000);

        // Props are merged per chunk: far fewer draws than objects; the ground never casts.
        Assert.InRange(stats.DrawsThisFrame("main"), 20, 150);
        var shadowDraws = Backend.Device.Draws.Where(d => d.Variant.Pass == ShaderPass.Depth).ToList();
        Assert.DoesNotContain(shadowDraws, d => d.Renderer.SceneObject.Layer == Layers.Ground);
        Assert.Contains(Backend.Device.Draws, d => d.Variant.Kind == MeshKind.Skinned && d.Variant.Defines.Contains(BuiltinShaders.ShadowsKeyword));
        Assert.Equal(shadowSize, Assert.IsType<RenderTexture>(Shader.GetGlobalTexture("_LightMapDynamic")).Width);
        Assert.Equal(quality == PreviewQuality.High, Shader.IsKeywordEnabled(BuiltinShaders.UltraKeyword));

        // The mirror only at the highest quality, never drawing the ground, reaching less far than the view.
        var reflected = stats.TrianglesThisFrame(PlanarReflection.ReflectionPass);
        Assert.Equal(quality == PreviewQuality.High, reflected > 0);
        Assert.True(reflected < main, $"the reflection submits {reflected} triangles, the view {main}");
        Assert.DoesNotContain(Backend.Device.Cameras, c => c.Camera.StatisticsPass == PlanarReflection.ReflectionPass && (c.Camera.CullingMask & (1 << Layers.Ground)) != 0);
    }
}
