using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>A world transform a HUD element keeps over, seen through a camera onto a canvas.</summary>
public sealed class HudFollow
{
    private Transform? _target;
    private Canvas? _canvas;
    private Camera? _camera;

    public bool IsOn { get; private set; }

    public void Start(Transform target, Canvas canvas, Camera camera)
    {
        _target = target;
        _canvas = canvas;
        _camera = camera;
        IsOn = true;
    }

    public void Stop() => IsOn = false;

    /// <summary>Puts the element over its target, lifted by some canvas units; nothing while off or the target is gone.</summary>
    public void Place(RectTransform rect, float lift = 0)
    {
        if (IsOn && _target is { SceneObject.IsDestroyed: false } && _canvas != null && _camera != null)
        {
            HudKit.PlaceOver(rect, _canvas, _camera, _target.Position, lift);
        }
    }
}
