/*
 * Builds the common base of the store dialogs, on which each builder then places its own content.
 * Create takes the view, panel and shade from DialogShell, adds the header and, if asked, a close
 * cross, and returns the view with the panel to fill.
 */
using System.Numerics;
using Vesk.App.View.Dialogs;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Store.Layout;

/// <summary>A dialog's shade, framed panel, header, close cross and opening and closing animations.</summary>
internal static class DialogFrame
{
    public static (T View, RectTransform Panel) Create<T>(RectTransform root, string name, Vector2 size, bool closeCross = true)
        where T : VeskDialogView, new()
    {
        var (view, panel, shade) = DialogShell.Create<T>(root, name, size, 0.66f);
        DialogShell.FadeShadeWithPanel(view, shade);
        view.HeaderLabel = DialogShell.Header(panel, 110, 26, 112, 0.08f, 120);
        // Without the cross, CloseButton is not assigned here, so a dialog that needs one has to
        // set its own button after Create returns.
        if (closeCross)
        {
            var cross = StoreKit.Box(panel, "CloseButton", new Vector2(1, 1), new Vector2(84, 84), new Vector2(-30, -30));
            var image = StoreKit.Sliced(cross, "VeskUI/ui_button_dark", Color.White);
            // The dark frame serves as both the raycast target and the button's target graphic;
            // the cross picture on top is only decoration.
            image.RaycastTarget = true;
            StoreKit.Picture(StoreKit.Node(cross, "Cross", Vector2.Zero, Vector2.One, new Vector2(14, 14), new Vector2(-14, -14)), "VeskUI/cancel", StoreKit.Parchment);
            var button = cross.SceneObject.AddComponent<Button>();
            button.TargetGraphic = image;
            view.CloseButton = button;
        }

        return (view, panel);
    }

    public static Label Body(RectTransform panel, Vector2 offsetMin, Vector2 offsetMax, float size = 34) => DialogShell.Body(panel, offsetMin, offsetMax, size);
}
