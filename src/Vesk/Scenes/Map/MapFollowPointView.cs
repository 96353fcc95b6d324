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
        rect.Position = Canvas.PositionFromTransfToRectTransf(_point, Camera);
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
