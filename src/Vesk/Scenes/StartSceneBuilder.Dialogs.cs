/*
 * Builds the start scene's dialogs in code. Each builder calls Dialog for the shade, panel and
 * header, adds a body text and its buttons, and stores them in the view's properties. The builders
 * only lay out and connect references; they attach no click handlers and leave the final texts to
 * be set through the labels.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.App.View.Dialogs;

namespace Vesk.Scenes;

public static partial class StartSceneBuilder
{
    private static MessageDialogView BuildMessageDialog(RectTransform root, string name)
    {
        var (view, panel) = Dialog<MessageDialogView>(root, name, new Vector2(960, 540));
        // Insets of 60 at the sides, 160 below and 130 above leave 840 by 250 of the 960 by 540
        // panel. The bottom inset keeps the text clear of the button, the top one clear of the
        // header.
        view.TextLabel = Body(panel, new Vector2(60, 160), new Vector2(-60, -130));
        var (button, caption) = UiKit.CaptionButton(panel, "CloseButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(0, 46), UiKit.Ink);
        view.CloseButton = button;
        view.ButtonLabel = caption;
        return view;
    }

    private static ConfirmDialogView BuildConfirmDialog(RectTransform root, string name)
    {
        var (view, panel) = Dialog<ConfirmDialogView>(root, name, new Vector2(1000, 560));
        view.TextLabel = Body(panel, new Vector2(60, 160), new Vector2(-60, -130));
        // The pair comes back in the order its names are passed, cancel first. Cancel is stored as
        // the close button, so closing this dialog by button means declining.
        var ((cancel, cancelCaption), (ok, okCaption)) = UiKit.ButtonPair(panel, "CancelButton", "OkButton");
        view.CloseButton = cancel;
        view.CancelLabel = cancelCaption;
        view.OkButton = ok;
        view.OkLabel = okCaption;
        return view;
    }

    private static LicenseDialogView BuildLicenseDialog(RectTransform root)
    {
        var (view, panel) = Dialog<LicenseDialogView>(root, "LicenseDialog", new Vector2(1100, 600));
        // Leaves 960 by 300 for the text, set smaller at 30 to fit more of it.
        var body = Body(panel, new Vector2(70, 170), new Vector2(-70, -130));
        body.FontSize = 30;
        view.TextLabel = body;
        var (button, caption) = UiKit.CaptionButton(panel, "AcceptButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(0, 46), UiKit.Ink);
        view.CloseButton = button;
        view.ButtonLabel = caption;
        return view;
    }

    private static PatchNoteDialogView BuildPatchNoteDialog(RectTransform root)
    {
        var (view, panel) = Dialog<PatchNoteDialogView>(root, "PatchNoteDialog", new Vector2(1200, 660));
        // The bottom inset of 250 makes room for two rows below the text: the link, 60 high and
        // placed at 160, and the close button under it. That leaves 1060 by 260.
        var body = Body(panel, new Vector2(70, 250), new Vector2(-70, -150));
        body.FontSize = 30;
        body.Alignment = UiAlignment.UpperLeft;
        view.TextLabel = body;
        var link = UiKit.Box(panel, "BlogLink", new Vector2(0.5f, 0), new Vector2(700, 60), new Vector2(0, 160));
        view.LinkLabel = UiKit.Text(link, string.Empty, 32, UiAlignment.MiddleCenter, UiKit.Gold);
        // The link box has no picture, so its label has to take pointer hits for the button on the
        // same object to be clicked.
        view.LinkLabel.RaycastTarget = true;
        view.LinkButton = link.SceneObject.AddComponent<Button>();
        var (button, caption) = UiKit.CaptionButton(panel, "CloseButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(0, 46), UiKit.Ink);
        view.CloseButton = button;
        view.ButtonLabel = caption;
        return view;
    }

    /// <summary>A dialog's shade and panel, with its header and its opening and closing animations.</summary>
    private static (T View, RectTransform Panel) Dialog<T>(RectTransform root, string name, Vector2 size)
        where T : VeskDialogView, new()
    {
        var (view, panel, shade) = DialogShell.Create<T>(root, name, size, 0.66f);
        DialogShell.FadeShadeWithPanel(view, shade);
        // The header is set here, so callers add only a body and buttons to the returned panel.
        view.HeaderLabel = DialogShell.Header(panel, 40, 26, 112, 0.1f, 120);
        return (view, panel);
    }

    private static Label Body(RectTransform panel, Vector2 offsetMin, Vector2 offsetMax) => DialogShell.Body(panel, offsetMin, offsetMax);
}
