using Vesk.Engine.Rendering;

namespace Vesk.Engine.Backends.Headless;

/// <summary>Draws nothing; keeps what it was given in the last frame so tests can see it.</summary>
public sealed class HeadlessRenderDevice : IRenderDevice
{
    private readonly List<DrawItem> _draws = [];
    private readonly List<CameraDraw> _cameras = [];

    public IReadOnlyList<DrawItem> Draws => _draws;

    public IReadOnlyList<CameraDraw> Cameras => _cameras;

    public int Blits { get; private set; }

    public int SkinnedDraws { get; private set; }

    public void BeginFrame()
    {
        _draws.Clear();
        _cameras.Clear();
        Blits = 0;
        SkinnedDraws = 0;
    }

    public void BeginCamera(in CameraDraw draw) => _cameras.Add(draw);

    public void Draw(in DrawItem item)
    {
        _draws.Add(item);
        if (item.Variant.Kind == MeshKind.Skinned)
        {
            SkinnedDraws++;
        }
    }

    public void EndCamera()
    {
    }

    public void Blit(Texture source, RenderTexture? destination, Material? material, int pass) => Blits++;
}
