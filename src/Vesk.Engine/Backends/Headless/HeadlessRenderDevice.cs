using Vesk.Engine.Rendering;

namespace Vesk.Engine.Backends.Headless;

/// <summary>Draws nothing; keeps what it was given in the last frame so tests can see it.</summary>
public sealed class HeadlessRenderDevice : IRenderDevice
{
    private readonly List<DrawItem> _draws = [];
    private readonly List<CameraDraw> _cameras = [];
    private readonly List<int> _drawCameras = [];

    public IReadOnlyList<DrawItem> Draws => _draws;

    public IReadOnlyList<CameraDraw> Cameras => _cameras;

    /// <summary>The draws of the last frame made under a camera (a camera drawn twice gives both draws).</summary>
    public IEnumerable<DrawItem> DrawsOf(Camera camera)
    {
        for (var i = 0; i < _draws.Count; i++)
        {
            if (_cameras[_drawCameras[i]].Camera == camera)
            {
                yield return _draws[i];
            }
        }
    }

    public int Blits { get; private set; }

    public int SkinnedDraws { get; private set; }

    public void BeginFrame()
    {
        _draws.Clear();
        _cameras.Clear();
        _drawCameras.Clear();
        Blits = 0;
        SkinnedDraws = 0;
    }

    public void BeginCamera(in CameraDraw draw) => _cameras.Add(draw);

    public void Draw(in DrawItem item)
    {
        _draws.Add(item);
        _drawCameras.Add(_cameras.Count - 1);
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
