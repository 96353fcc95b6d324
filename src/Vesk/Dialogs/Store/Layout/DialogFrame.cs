using System.Numerics;
using Vesk.App.View.Dialogs;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Animation;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Store.Layout;

/// <summary>A dialog's shade, framed panel, header, close cross and opening and closing animations.</summary>
internal static class DialogFrame
{
    public static (T View, RectTransform Panel) Create<T>(RectTransform root, string name, Vector2 size, bool closeCross = true)
        where T : VeskDialogView, new()
    {
        var holder = StoreKit.Fill(root, name);
        var view = holder.SceneObject.AddComponent<T>();

        var shade = StoreKit.Fill(holder, "Shade");
        var shadeImage = StoreKit.Picture(shade, null, new Color(0.02f, 0.015f, 0.01f, 0.66f));
        shadeImage.RaycastTarget = true;
        view.BackgroundGO = shade.SceneObject;
        view.BackgroundButton = shade.SceneObject.AddComponent<Button>();
        view.BackgroundButton.TargetGraphic = shadeImage;
        view.BackgroundButton.HighlightedColor = Color.White;
        view.BackgroundButton.PressedColor = Color.White;

        var panel = StoreKit.Box(holder, "Panel", new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        var glow = StoreKit.Node(panel, "Shadow", Vector2.Zero, Vector2.One, new Vector2(-40, -50), new Vector2(40, 30));
        StoreKit.Sliced(glow, "VeskUI/ui_shadow", Color.White);
        StoreKit.Sliced(panel, "VeskUI/ui_panel", Color.White).RaycastTarget = true;
        view.RootGO = panel.SceneObject;
        view.RootCanvas = panel.SceneObject.AddComponent<CanvasGroup>();
        var animator = panel.SceneObject.AddComponent<UiAnimator>();
        animator.CanvasGroup = view.RootCanvas;
        animator.AddClip(UiAnimationClip.PopIn());
        animator.AddClip(UiAnimationClip.PopOut());
        view.Animator = animator;
        var fade = shade.SceneObject.AddComponent<StoreShadeFollowsPanel>();
        fade.Shade = shadeImage;
        fade.Panel = view.RootCanvas;
        fade.Opacity = shadeImage.Color.A;

        var header = StoreKit.Node(panel, "Header", new Vector2(0, 1), Vector2.One, new Vector2(110, -112), new Vector2(-110, -26));
        view.HeaderLabel = StoreKit.Text(header, string.Empty, 50, UiAlignment.MiddleCenter, StoreKit.Gold);
        StoreKit.Picture(StoreKit.Node(panel, "Rule", new Vector2(0.08f, 1), new Vector2(0.92f, 1), new Vector2(0, -124), new Vector2(0, -120)), null, new Color(0.72f, 0.55f, 0.3f, 0.7f));
        if (closeCross)
        {
            var cross = StoreKit.Box(panel, "CloseButton", new Vector2(1, 1), new Vector2(84, 84), new Vector2(-30, -30));
            var image = StoreKit.Sliced(cross, "VeskUI/ui_button_dark", Color.White);
            image.RaycastTarget = true;
            StoreKit.Picture(StoreKit.Node(cross, "Cross", Vector2.Zero, Vector2.One, new Vector2(14, 14), new Vector2(-14, -14)), "VeskUI/cancel", StoreKit.Parchment);
            var button = cross.SceneObject.AddComponent<Button>();
            button.TargetGraphic = image;
            view.CloseButton = button;
        }

        return (view, panel);
    }

    public static Label Body(RectTransform panel, Vector2 offsetMin, Vector2 offsetMax, float size = 34)
    {
        var body = StoreKit.Node(panel, "Text", Vector2.Zero, Vector2.One, offsetMin, offsetMax);
        return StoreKit.Text(body, string.Empty, size, UiAlignment.MiddleCenter, StoreKit.Parchment, wrap: true);
    }
}
