/*
 * Ties a point's 3D object to its presenter: attaching routes taps, places the object and follows
 * the presenter's visibility, and detaching cuts the tap route.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Scenes;

namespace Vesk.Scenes.Map;

/// <summary>A map point's object in the 3D map, tapped through its collider button.</summary>
public sealed class MapPointView : VeskView<MapPointPresenter>
{
    public string Id { get; set; } = string.Empty;

    public SceneObject RootGo { get; set; } = null!;

    public Transform RootTransform { get; set; } = null!;

    public ColliderButton ColliderButton { get; set; } = null!;

    public Transform? AnchorPointTransform { get; set; }

    public Transform AnchorPoint => AnchorPointTransform ?? Transform;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        ColliderButton.OnClick = presenter.OnButtonClicked;
        Bind(presenter.ChangedSignal, OnChanged);
        var p = presenter.Position;
        // Swaps y and z, as map points keep the ground plane in X and Y: a point at (3, 5, 0)
        // stands at (3, 0, 5).
        RootTransform.Position = new Vector3(p.X, p.Z, p.Y);
    }

    protected override void OnDetached()
    {
        base.OnDetached();
        // The handler is assigned directly and not through Bind, so it has to be cleared by hand.
        ColliderButton.OnClick = null;
    }

    private void OnChanged() => RootGo.SetActive(Presenter!.IsVisible);
}
