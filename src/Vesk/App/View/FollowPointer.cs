/*
 * Init must come first: it stores the canvas and camera and reads the border's corners. Follow
 * projects those corners onto the ground and keeps them as offsets from the ground centre. From
 * then on LateUpdate moves that outline to the current centre, tests the line from centre to
 * target against it, and places the arrow at the crossing, or at the target when there is none.
 * Stop hides the icon and ends the updates.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>
/// A HUD arrow that points from the middle of the visible ground toward a world object beyond the
/// border of the screen, and hides while the object is in view.
/// </summary>
public class FollowPointer : ControllerBase
{
    /// <summary>
    /// The border in three forms: _cornersRect in screen pixels, _cornersIdle as ground offsets
    /// from the centre, _corners as this update's ground positions.
    /// </summary>
    private readonly Vector3[] _cornersRect = new Vector3[4];
    private readonly Vector3[] _cornersIdle = new Vector3[4];
    private readonly Vector3[] _corners = new Vector3[4];
    private Plane _groundPlane;
    private bool _updatePos;
    private bool _hideIfVisible;
    private bool _isActive;
    private Canvas? _canvas;
    private Camera? _camera;
    private Transform? _target;
    private RectTransform? _canvasTransform;

    public Image PointerIcon { get; set; } = null!;

    public float PointerOffset { get; set; } = 60;

    public RectTransform PointerTransform { get; set; } = null!;

    public RectTransform RootTransform { get; set; } = null!;

    public float BorderOffset { get; set; } = 10;

    public RectTransform BorderRect { get; set; } = null!;

    public bool IsActive => _isActive;

    public virtual void Init(Canvas canvas, Camera camera)
    {
        _canvas = canvas;
        _camera = camera;
        _canvasTransform = canvas.RectTransform;
        _groundPlane = new Plane(Vector3.UnitY, 0);
        Span<Vector3> world = stackalloc Vector3[4];
        BorderRect.GetWorldCorners(world);
        for (var i = 0; i < 4; i++)
        {
            // Our canvases lay out in screen pixels, so a world corner is already its screen point.
            _cornersRect[i] = world[i];
        }

        // The shift is relative to the current position, so a second Init would move the pointer
        // down by PointerOffset again.
        PointerTransform.LocalPosition -= new Vector3(0, PointerOffset, 0);
        ActivateIcons(false);
    }

    public void Follow(Transform target, bool hideIfVisible)
    {
        _target = target;
        _hideIfVisible = hideIfVisible;
        for (var i = 0; i < 4; i++)
        {
            _cornersIdle[i] = Ground(new Vector2(_cornersRect[i].X, _cornersRect[i].Y));
        }

        var c = Centre();
        for (var i = 0; i < 4; i++)
        {
            // Stored relative to the centre, so later updates need to project only one point; the
            // offsets keep the camera's angle and height from the moment of this call.
            _cornersIdle[i] -= c;
        }

        UpdatePosition();
        _updatePos = true;
    }

    public void Stop()
    {
        ActivateIcons(false);
        _updatePos = false;
    }

    public override void Dispose() => Stop();

    public virtual void ActivateIcons(bool state)
    {
        _isActive = state;
        PointerIcon.Enabled = state;
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnUpdatePosition()
    {
    }

    protected override void LateUpdate()
    {
        if (_updatePos)
        {
            UpdatePosition();
        }

        OnLateUpdate();
    }

    private void UpdatePosition()
    {
        var t = _target!.Position;
        var c = Centre();
        for (var i = 0; i < 4; i++)
        {
            _corners[i] = _cornersIdle[i] + c;
        }

        Vector3 p;
        if (Math3D.LineRectIntersection(out var crossing, c, t, _corners, BorderOffset))
        {
            p = crossing;
            // The icon is switched here only when hideIfVisible was asked for; otherwise it stays
            // as ActivateIcons last left it. Comparing with Enabled limits the calls to actual
            // changes.
            if (_hideIfVisible && !PointerIcon.Enabled)
            {
                ActivateIcons(true);
            }
        }
        else
        {
            p = t;
            if (_hideIfVisible && PointerIcon.Enabled)
            {
                ActivateIcons(false);
            }
        }

        if (!_isActive)
        {
            return;
        }

        var s = _camera!.WorldToScreenPoint(p, Screen.Width, Screen.Height);
        _canvasTransform!.ScreenPointToLocalPoint(new Vector2(s.X, s.Y), out var l);
        RootTransform.LocalPosition = new Vector3(l.X, l.Y, 0);
        // Turns the angle from degrees to radians with its direction reversed: 90 gives 270
        // degrees, about 4.71 radians.
        RootTransform.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (360 - l.Angle()) * MathF.PI / 180f);
        OnUpdatePosition();
    }

    private Vector3 Centre() => Ground(new Vector2(_cornersRect[2].X, _cornersRect[2].Y) / 2);

    private Vector3 Ground(Vector2 screen)
    {
        var (origin, direction) = _camera!.ScreenPointToRay(screen, Screen.Width, Screen.Height);
        var denominator = Vector3.Dot(_groundPlane.Normal, direction);
        // A ray nearly parallel to the ground has no usable crossing, and dividing by almost zero
        // would throw the point far away, so the ray's origin stands in.
        if (MathF.Abs(denominator) < 1e-6f)
        {
            return origin;
        }

        // For a ray starting at height 10 with a downward direction of -0.5, the distance is -10 /
        // -0.5 = 20, which lands at height 0.
        var distance = -(Vector3.Dot(_groundPlane.Normal, origin) + _groundPlane.D) / denominator;
        return origin + (direction * distance);
    }
}
