using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Animation;
using Vesk.Engine.Ui.Controls;
using Vesk.App.View.Dialogs;

namespace Vesk.Scenes;

public static partial class StartSceneBuilder
{
    private static MessageDialogView BuildMessageDialog(RectTransform root, string name)
    {
        var (view, panel) = Dialog<MessageDialogView>(root, name, new Vector2(960, 540));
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
        var (cancel, cancelCaption) = UiKit.CaptionButton(panel, "CancelButton", "VeskUI/ui_button_dark", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(-200, 46), UiKit.Parchment);
        var (ok, okCaption) = UiKit.CaptionButton(panel, "OkButton", "VeskUI/ui_button", new Vector2(0.5f, 0), new Vector2(340, 96), new Vector2(200, 46), UiKit.Ink);
        view.CloseButton = cancel;
        view.CancelLabel = cancelCaption;
        view.OkButton = ok;
        view.OkLabel = okCaption;
        return view;
    }

    private static LicenseDialogView BuildLicenseDialog(RectTransform root)
    {
        var (view, panel) = Dialog<LicenseDialogView>(root, "LicenseDialog", new Vector2(1100, 600));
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
        var body = Body(panel, new Vector2(70, 250), new Vector2(-70, -150));
        body.FontSize = 30;
        body.Alignment = UiAlignment.UpperLeft;
        view.TextLabel = body;
        var link = UiKit.Box(panel, "BlogLink", new Vector2(0.5f, 0), new Vector2(700, 60), new Vector2(0, 160));
        view.LinkLabel = UiKit.Text(link, string.Empty, 32, UiAlignment.MiddleCenter, UiKit.Gold);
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
        var holder = UiKit.Fill(root, name);
        var view = holder.SceneObject.AddComponent<T>();

        var shade = UiKit.Fill(holder, "Shade");
        var shadeImage = UiKit.Picture(shade, null, new Color(0.02f, 0.015f, 0.01f, 0.66f));
        shadeImage.RaycastTarget = true;
        view.BackgroundGO = shade.SceneObject;
        view.BackgroundButton = shade.SceneObject.AddComponent<Button>();
        view.BackgroundButton.TargetGraphic = shadeImage;
        view.BackgroundButton.HighlightedColor = Color.White;
        view.BackgroundButton.PressedColor = Color.White;

        var panel = UiKit.Box(holder, "Panel", new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        var glow = UiKit.Node(panel, "Shadow", Vector2.Zero, Vector2.One, new Vector2(-40, -50), new Vector2(40, 30));
        UiKit.Sliced(glow, "VeskUI/ui_shadow", Color.White);
        UiKit.Sliced(panel, "VeskUI/ui_panel", Color.White).RaycastTarget = true;
        view.RootGO = panel.SceneObject;
        view.RootCanvas = panel.SceneObject.AddComponent<CanvasGroup>();
        var animator = panel.SceneObject.AddComponent<UiAnimator>();
        animator.CanvasGroup = view.RootCanvas;
        animator.AddClip(UiAnimationClip.PopIn());
        animator.AddClip(UiAnimationClip.PopOut());
        view.Animator = animator;
        var fade = shade.SceneObject.AddComponent<ShadeFollowsPanel>();
        fade.Shade = shadeImage;
        fade.Panel = view.RootCanvas;
        fade.Opacity = shadeImage.Color.A;

        var header = UiKit.Node(panel, "Header", new Vector2(0, 1), Vector2.One, new Vector2(40, -112), new Vector2(-40, -26));
        view.HeaderLabel = UiKit.Text(header, string.Empty, 50, UiAlignment.MiddleCenter, UiKit.Gold);
        UiKit.Picture(UiKit.Node(panel, "Rule", new Vector2(0.1f, 1), new Vector2(0.9f, 1), new Vector2(0, -124), new Vector2(0, -120)), null, new Color(0.72f, 0.55f, 0.3f, 0.7f));
        return (view, panel);
    }

    private static Label Body(RectTransform panel, Vector2 offsetMin, Vector2 offsetMax)
    {
        var body = UiKit.Node(panel, "Text", Vector2.Zero, Vector2.One, offsetMin, offsetMax);
        return UiKit.Text(body, string.Empty, 34, UiAlignment.MiddleCenter, UiKit.Parchment, wrap: true);
    }
}
