/*
 * Keeps a marker placed over the raven cage by running Place on attach and on each camera position
 * signal. Place asks the presenter for visibility and the anchor point, then either hides the
 * marker or moves the view's own rect over that point.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Play.Cameras;

namespace Vesk.Play.Hud;

/// <summary>The raven marker over the home's cage, re-placed whenever the camera moves.</summary>
public sealed class RavenNotifyView : VeskView<RavenNotifyPresenter>
{
    private Canvas? _canvas;
    private CameraSystemController? _camera;

    public SceneObject Root { get; set; } = null!;

    public static RavenNotifyView Build(RectTransform parent)
    {
        var holder = HudKit.At(parent, "RavenNotify", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var marker = HudKit.At(holder, "Marker", new Vector2(0.5f, 0), new Vector2(84, 84), Vector2.Zero);
        HudKit.Sprite(HudKit.Cover(marker, "Ring"), "VeskUI/ui_circle", Color.FromBytes(0xF4, 0xD3, 0x8A), ImageType.Simple);
        HudKit.Sprite(HudKit.Cover(marker, "Face", 6), "VeskUI/ui_circle", new Color(0.16f, 0.13f, 0.1f, 0.95f), ImageType.Simple);
        HudKit.Sprite(HudKit.Cover(marker, "Icon", 18), "VeskUI/open-book", HudKit.Gold, ImageType.Simple);
        // The view sits on the holder while Root is the marker below it, so hiding the marker
        // never deactivates the object that carries the view.
        var view = holder.SceneObject.AddComponent<RavenNotifyView>();
        view.Root = marker.SceneObject;
        marker.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Has to run before the view is attached, because OnAttached binds to the camera only if it is
    /// already set.
    /// </summary>
    public void Init(Canvas canvas, CameraSystemController camera)
    {
        _canvas = canvas;
        _camera = camera;
    }

    protected override void OnAttached()
    {
        if (_camera != null)
        {
            Bind(_camera.ChangePositionSignal, Place);
        }

        // Places the marker at once instead of waiting for the first camera move.
        Place();
    }

    private void Place()
    {
        if (!IsAttached || Presenter == null)
        {
            return;
        }

        if (!Presenter.IsVisible || _canvas == null || _camera?.LocationCamera is not { } camera)
        {
            Root.SetActive(false);
            return;
        }

        Root.SetActive(true);
        HudKit.PlaceOver(UiObjects.RectOf(SceneObject), _canvas, camera, Presenter.AnchorPoint);
    }
}
