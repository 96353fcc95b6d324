/*
 * SetTarget places the element once, while Follow places it and repeats that in LateUpdate until
 * Stop. Init has to supply the canvas and camera first, since Place quietly does nothing while one
 * of them or the target is missing.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>Keeps a HUD element over a world object.</summary>
public class FollowUi : ControllerBase
{
    private bool _updatePos;
    private Transform? _target;
    private Canvas? _canvas;
    private Camera? _camera;

    public FollowUi()
    {
        // Only a following element has work in a frame.
        FrameCallsIdle = true;
    }

    public void Init(Canvas canvas, Camera camera)
    {
        _canvas = canvas;
        _camera = camera;
    }

    public void SetTarget(Transform target)
    {
        // If the element is already following, later frames track this new target as well.
        _target = target;
        Place();
    }

    public void Follow(Transform target)
    {
        _target = target;
        Place();
        Following = true;
    }

    public void Stop() => Following = false;

    public override void Dispose() => Stop();

    protected override void LateUpdate()
    {
        if (_updatePos)
        {
            Place();
        }
    }

    private bool Following
    {
        set
        {
            // The two flags must stay opposite: with frame calls idle, a following element would
            // stop being updated.
            _updatePos = value;
            FrameCallsIdle = !value;
        }
    }

    private void Place()
    {
        if (_target == null || _camera == null || _canvas == null)
        {
            return;
        }

        var rect = UiObjects.RectOf(SceneObject);
        rect.Position = _canvas.PositionFromTransfToRectTransf(_target.Position, _camera);
        var local = rect.LocalPosition;
        // Only X and Y come from the projected position; the local depth is set to 1000 on each
        // placement.
        rect.LocalPosition = new Vector3(local.X, local.Y, 1000);
    }
}
