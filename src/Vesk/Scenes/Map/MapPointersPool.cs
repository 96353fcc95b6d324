using Vesk.App.View;

namespace Vesk.Scenes.Map;

/// <summary>The pre-made point markers and off-screen pointers, handed out from the last one backwards.</summary>
public sealed class MapPointersPool : VeskAsset
{
    private Stack<MapFollowPointerView> _pointers = new();
    private Stack<MapPointUIView> _markers = new();

    public MapFollowPointerView[] PointersArray { get; set; } = [];

    public MapPointUIView[] MarkersArray { get; set; } = [];

    public MapFollowPointerView GetPointer() => Filled()._pointers.Pop();

    public MapPointUIView GetMarker() => Filled()._markers.Pop();

    protected override void OnCreated() => Fill();

    private void Fill()
    {
        _pointers = new Stack<MapFollowPointerView>(PointersArray);
        _markers = new Stack<MapPointUIView>(MarkersArray);
        _filled = true;
    }

    private bool _filled;

    // The scene may ask before the engine has started the pool (both happen in the scene's first frame).
    private MapPointersPool Filled()
    {
        if (!_filled)
        {
            Fill();
        }

        return this;
    }
}
