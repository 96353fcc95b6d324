using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.Scenes.Map;

/// <summary>Keeps an interface element over a world point of the map, re-placed whenever the camera moves.</summary>
public sealed class MapFollowPointView : VeskAsset
{
    private Vector3 _point;

    public Canvas Canvas { get; set; } = null!;

    public Camera Camera { get; set; } = null!;

    public CameraDrag? CameraDrag { get; set; }

    /// <summary>
    /// Canvas units at the screen's bottom and top the element keeps out of (the bottom panel, the top
    /// bar): near the map's edge the camera stops short of the point, and the element then stays in
    /// the free part of the screen instead of under a panel. 0 lets it follow the point anywhere.
    /// </summary>
    public float KeepAboveBottom { get; set; }

    public float KeepBelowTop { get; set; }

    public Vector3 Point
    {
        get => _point;
        set => _point = value;
    }

    public void SetPoint(Vector3 point)
    {
        _point = point;
        UpdatePosition();
    }

    public void UpdatePosition()
    {
        if (Canvas == null || Camera == null)
        {
            return;
        }

        var rect = UiObjects.RectOf(SceneObject);
        var position = Canvas.PositionFromTransfToRectTransf(_point, Camera);
        if ((KeepAboveBottom > 0 || KeepBelowTop > 0) && Canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay)
        {
            // The overlay canvas is laid out in screen pixels: its scale turns canvas units into them.
            var scale = Canvas.ScaleFactor;
            var low = KeepAboveBottom * scale;
            var high = Engine.Core.Screen.Height - (KeepBelowTop * scale);
            position = position with { Y = high > low ? Math.Clamp(position.Y, low, high) : low };
        }

        rect.Position = position;
        var local = rect.LocalPosition;
        rect.LocalPosition = new Vector3(local.X, local.Y, 0);
    }

    protected override void OnCreated()
    {
        if (CameraDrag != null)
        {
            Bind(CameraDrag.ChangePositionSignal, UpdatePosition);
        }
    }
}
