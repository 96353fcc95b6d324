/*
 * Hangs the scene view on the dialogs root and gives it the point dialog, which is built on the
 * shared shell that the generic Dialog method makes for any VeskDialogView.
 */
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
        return view;
    }

    /// <summary>A dialog's shade and panel, with its header, close button and opening and closing animations.</summary>
    private static (T View, RectTransform Panel) Dialog<T>(RectTransform root, string name, Vector2 size)
        where T : VeskDialogView, new()
    {
        var (view, panel, _) = DialogShell.Create<T>(root, name, size, 0.6f);
        view.HeaderLabel = DialogShell.Header(panel, 90, 22, 104, 0.08f, 112);
        view.CloseButton = MapHud.IconButton(panel, "Close", Vector2.One, 84, new Vector2(-30, -30), "cancel", new Color(0.55f, 0.2f, 0.16f));
        // With the pivot in the button's own top right corner, the offset of -30, -30 is the gap
        // between that corner and the panel's, whatever the button's size.
        UiObjects.RectOf(view.CloseButton.SceneObject).Pivot = Vector2.One;
        return (view, panel);
    }
}
