/*
 * Looks up the main camera once in Start and turns BillboardTransform toward its current position
 * in LateUpdate; while either of them is null, the object keeps its rotation.
 */
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.App.View.Effects;

/// <summary>Keeps an object facing the scene's main camera.</summary>
public sealed class Billboard : Component
{
    private Camera? _camera;

    public Transform? BillboardTransform { get; set; }

    protected override void Start() => _camera = Camera.Main;

    protected override void LateUpdate()
    {
        if (BillboardTransform != null && _camera != null)
        {
            BillboardTransform.LookAt(_camera.Transform.Position);
        }
    }
}
