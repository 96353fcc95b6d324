/*
 * Builds the advert countdown dialog with this class's shared Dialog and Body helpers, fills in
 * the view's label and button references, and binds it to the start scene's view before returning
 * it. The given view must sit on an object with a RectTransform, or the call throws.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Ui;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Loading;

namespace Vesk.Scenes;

public static partial class StartSceneBuilder
{
    /// <summary>The rewarded advert's stand-in on a desktop: a large countdown and one button, bound to the start scene's view.</summary>
    public static AdCountdownDialogView BuildAdvertDialog(StartSceneView view)
    {
        var root = view.SceneObject.GetComponent<RectTransform>() ?? throw new InvalidOperationException("The start scene's view is not on its canvas");
        var (dialog, panel) = Dialog<AdCountdownDialogView>(root, "AdvertDialog", new Vector2(760, 520));
        var count = Body(panel, new Vector2(60, 160), new Vector2(-60, -130));
        // The usual message body, with its font raised to 120 because it holds just the countdown.
        count.FontSize = 120;
        dialog.TextLabel = count;
        var (button, caption) = UiKit.CaptionButton(panel, "CloseButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(0, 46), UiKit.Ink);
        dialog.CloseButton = button;
        dialog.ButtonLabel = caption;
        view.BindDialog(dialog);
        return dialog;
    }
}
