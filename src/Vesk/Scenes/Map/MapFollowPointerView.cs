using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Scenes.Map;

/// <summary>
/// The off-screen pointer of the home point or an event point: on the screen border toward the point
/// while it is out of view, hidden (and the point's own icon shown) while it is in view.
/// </summary>
public sealed class MapFollowPointerView : VeskView<MapFollowPointerPresenter>
{
    private Transform? _target;
    private MapPointerPlacement? _placement;
    private Vector3 _borderLow;
    private Vector3 _borderHigh;

    public CameraDrag? CameraDrag { get; set; }

    public Canvas Canvas { get; set; } = null!;

    public Camera Camera { get; set; } = null!;

    public Button Button { get; set; } = null!;

    public RectTransform Border { get; set; } = null!;

    public SceneObject PointerGO { get; set; } = null!;

    public RectTransform Icon { get; set; } = null!;

    public Image IconImage { get; set; } = null!;

    public bool IsPointerShown => PointerGO.ActiveSelf;

    public void Follow(Transform target)
    {
        _target = target;
        _placement = null;
        PlaceBorder();
    }

    public void UpdatePosition()
    {
        if (_target == null)
        {
            return;
        }

        PlaceBorder();
        if (_placement == null)
        {
            return;
        }

        var presenter = Presenter!;
        if (_placement.Place(_target.Position) is { } s)
        {
            PointerGO.SetActive(true);
            presenter.OnPonterBecomeVisible();
            var rect = UiObjects.RectOf(SceneObject);
            Canvas.RectTransform.ScreenPointToLocalPoint(new Vector2(s.X, s.Y), out var l);
            rect.Position = new Vector3(s.X, s.Y, 0);
            rect.LocalPosition = new Vector3(rect.LocalPosition.X, rect.LocalPosition.Y, 0);
            var turn = MapPointerPlacement.RotationFor(l);
            rect.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * MathF.PI / 180f);
            Icon.Transform.Rotation = Quaternion.Identity;
        }
        else
        {
            PointerGO.SetActive(false);
            presenter.OnPonterBecomeInvisible();
        }
    }

    public float Rotation => UiObjects.RectOf(SceneObject).Transform.LocalEulerAngles.Z;

    /// <summary>A window that changes size moves the border with it: the pointer is placed again at once, not at the next drag.</summary>
    protected override void Update()
    {
        if (_target != null && IsAttached && BorderMoved())
        {
            UpdatePosition();
        }
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        PointerGO.SetActive(false);
        IconImage.Sprite = Sprites.GetSprite("VeskUI/" + presenter.SpriteName);
        IconImage.Color = presenter.SpriteColor;
        Follow(presenter.Target);
        if (CameraDrag != null)
        {
            Bind(CameraDrag.ChangePositionSignal, OnDrag);
        }

        Bind(Button.OnClick, OnClick);
        Bind(presenter.EndSignal, OnEnd);
    }

    // The visible ground the pointer keeps inside is taken from the border's corners on screen; our overlay
    // canvases lay out in screen pixels, so a world corner is already its screen point.
    private void PlaceBorder()
    {
        if (_placement != null && !BorderMoved())
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        Border.GetWorldCorners(corners);
        (_borderLow, _borderHigh) = (corners[0], corners[2]);
        _placement = new MapPointerPlacement(Camera, [corners[0], corners[1], corners[2], corners[3]]);
    }

    private bool BorderMoved()
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        Border.GetWorldCorners(corners);
        return corners[0] != _borderLow || corners[2] != _borderHigh;
    }

    private void OnDrag()
    {
        if (_target != null && IsAttached)
        {
            UpdatePosition();
        }
    }

    private void OnClick()
    {
        if (CameraDrag != null && _target != null)
        {
            _ = CameraDrag.Focus(_target.Position);
        }
    }

    private void OnEnd() => SceneObject.Destroy(SceneObject);
}
