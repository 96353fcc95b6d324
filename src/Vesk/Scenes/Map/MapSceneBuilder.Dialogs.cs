using System.Numerics;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Scenes.Map;

public static partial class MapSceneBuilder
{
    private static MapSceneView BuildDialogs(MapHud hud)
    {
        var view = hud.Dialogs.SceneObject.AddComponent<MapSceneView>();
        view.PointDialog = BuildPointDialog(hud.Dialogs);
        view.NoticeDialog = BuildNoticeDialog(hud.Dialogs);
        return view;
    }

    /// <summary>A dialog's shade and panel, with its header, close button and opening and closing animations.</summary>
    private static (T View, RectTransform Panel) Dialog<T>(RectTransform root, string name, Vector2 size)
        where T : VeskDialogView, new()
    {
        var (view, panel, _) = DialogShell.Create<T>(root, name, size, 0.6f);
        view.HeaderLabel = DialogShell.Header(panel, 90, 22, 104, 0.08f, 112);
        view.CloseButton = MapHud.IconButton(panel, "Close", Vector2.One, 84, new Vector2(-30, -30), "cancel", new Color(0.55f, 0.2f, 0.16f));
        UiObjects.RectOf(view.CloseButton.SceneObject).Pivot = Vector2.One;
        return (view, panel);
    }

    private static MapNoticeDialogView BuildNoticeDialog(RectTransform root)
    {
        var (view, panel) = Dialog<MapNoticeDialogView>(root, "MapNoticeDialog", new Vector2(1000, 620));
        var picture = UiKit.Box(panel, "Picture", new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -210));
        view.Picture = UiKit.Picture(picture, null, UiKit.Gold);
        var text = UiKit.Node(panel, "Text", Vector2.Zero, Vector2.One, new Vector2(70, 150), new Vector2(-70, -300));
        view.TextLabel = UiKit.Text(text, string.Empty, 34, UiAlignment.MiddleCenter, UiKit.Parchment, wrap: true);
        var (ok, okLabel) = UiKit.CaptionButton(panel, "Ok", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(300, 100), new Vector2(170, 50), UiKit.Ink);
        UiObjects.RectOf(ok.SceneObject).Pivot = new Vector2(0.5f, 0);
        view.OkButton = ok;
        view.OkLabel = okLabel;
        var (cancel, cancelLabel) = UiKit.CaptionButton(panel, "Cancel", "VeskUI/ui_button_dark", new Vector2(0.5f, 0), new Vector2(300, 100), new Vector2(-170, 50), UiKit.Parchment);
        UiObjects.RectOf(cancel.SceneObject).Pivot = new Vector2(0.5f, 0);
        cancel.OnClick.AddListener(() => view.CloseButton!.OnClick.Invoke());
        view.CancelObject = cancel.SceneObject;
        view.CancelLabel = cancelLabel;
        return view;
    }
}
