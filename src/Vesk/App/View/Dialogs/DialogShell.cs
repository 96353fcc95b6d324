using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Animation;
using Vesk.Engine.Ui.Controls;

namespace Vesk.App.View.Dialogs;

/// <summary>
/// What every dialog is built on: the shade behind it that answers a tap, the framed panel with its
/// drop shadow and its pop-in and pop-out animations, the header with its rule, and the body text.
/// </summary>
public static class DialogShell
{
    /// <summary>Lays the shade and the panel on the dialog's holder and wires them to the view; the panel is for the dialog's own content.</summary>
    public static (RectTransform Panel, Image Shade) Build(RectTransform holder, VeskDialogView view, Vector2 size, Vector2 position, float shadeOpacity)
    {
        ArgumentNullException.ThrowIfNull(view);
        var shade = ViewKit.Fill(holder, "Shade");
        var shadeImage = ViewKit.Picture(shade, null, new Color(0.02f, 0.015f, 0.01f, shadeOpacity));
        shadeImage.RaycastTarget = true;
        view.BackgroundGO = shade.SceneObject;
        view.BackgroundButton = shade.SceneObject.AddComponent<Button>();
        view.BackgroundButton.TargetGraphic = shadeImage;
        view.BackgroundButton.HighlightedColor = Color.White;
        view.BackgroundButton.PressedColor = Color.White;

        var panel = ViewKit.Box(holder, "Panel", new Vector2(0.5f, 0.5f), size, position);
        var glow = ViewKit.Node(panel, "Shadow", Vector2.Zero, Vector2.One, new Vector2(-40, -50), new Vector2(40, 30));
        ViewKit.Sliced(glow, "VeskUI/ui_shadow", Color.White);
        ViewKit.Sliced(panel, "VeskUI/ui_panel", Color.White).RaycastTarget = true;
        view.RootGO = panel.SceneObject;
        view.RootCanvas = panel.SceneObject.AddComponent<CanvasGroup>();
        var animator = panel.SceneObject.AddComponent<UiAnimator>();
        animator.CanvasGroup = view.RootCanvas;
        animator.AddClip(UiAnimationClip.PopIn());
        animator.AddClip(UiAnimationClip.PopOut());
        view.Animator = animator;
        return (panel, shadeImage);
    }

    /// <summary>A dialog on a holder of its own under the root, its panel centred.</summary>
    public static (T View, RectTransform Panel, Image Shade) Create<T>(RectTransform root, string name, Vector2 size, float shadeOpacity)
        where T : VeskDialogView, new()
    {
        var holder = ViewKit.Fill(root, name);
        var view = holder.SceneObject.AddComponent<T>();
        var (panel, shade) = Build(holder, view, size, Vector2.Zero, shadeOpacity);
        return (view, panel, shade);
    }

    /// <summary>Makes the shade come and go with the panel's fade.</summary>
    public static void FadeShadeWithPanel(VeskDialogView view, Image shade)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(shade);
        var fade = shade.SceneObject.AddComponent<ShadeFollowsPanel>();
        fade.Shade = shade;
        fade.Panel = view.RootCanvas;
        fade.Opacity = shade.Color.A;
    }

    /// <summary>
    /// The header across the top of the panel, <paramref name="inset"/> in from each side, from
    /// <paramref name="top"/> to <paramref name="bottom"/> below the top edge, and the gold rule under it
    /// at <paramref name="ruleDepth"/>, spanning the panel but for <paramref name="ruleMargin"/> of its width at each end.
    /// </summary>
    public static Label Header(RectTransform panel, float inset, float top, float bottom, float ruleMargin, float ruleDepth)
    {
        var header = ViewKit.Node(panel, "Header", new Vector2(0, 1), Vector2.One, new Vector2(inset, -bottom), new Vector2(-inset, -top));
        var label = ViewKit.Text(header, string.Empty, 50, UiAlignment.MiddleCenter, ViewKit.Gold);
        var rule = ViewKit.Node(panel, "Rule", new Vector2(ruleMargin, 1), new Vector2(1 - ruleMargin, 1), new Vector2(0, -ruleDepth - 4), new Vector2(0, -ruleDepth));
        ViewKit.Picture(rule, null, new Color(0.72f, 0.55f, 0.3f, 0.7f));
        return label;
    }

    /// <summary>The dialog's wrapped body text between the given offsets of the panel.</summary>
    public static Label Body(RectTransform panel, Vector2 offsetMin, Vector2 offsetMax, float size = 34)
    {
        var body = ViewKit.Node(panel, "Text", Vector2.Zero, Vector2.One, offsetMin, offsetMax);
        return ViewKit.Text(body, string.Empty, size, UiAlignment.MiddleCenter, ViewKit.Parchment, wrap: true);
    }
}
