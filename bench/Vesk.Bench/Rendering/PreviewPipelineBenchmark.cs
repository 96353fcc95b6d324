using BenchmarkDotNet.Attributes;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Hosting;
using Vesk.Previews.EngineScenes;
using Vesk.Engine.Scenes;

namespace Vesk.Bench.Rendering;

/// <summary>
/// The CPU side of drawing a full location (the engine preview: 64 ground chunks, 300 props, 20
/// skinned characters, the sun's shadow map): one headless frame culls, skins and submits both passes.
/// </summary>
[MemoryDiagnoser]
public class PreviewPipelineBenchmark
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessBackend());
        _host.Open();
        EnginePreviewScene.Register(PreviewQuality.Middle);
        _ = SceneManager.LoadSceneAsync(EnginePreviewScene.Name);
        _host.RunFrames(5);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame();
}
