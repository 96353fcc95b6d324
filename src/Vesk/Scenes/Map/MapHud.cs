using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Scenes.Map;

/// <summary>The map's canvas while it is being built, with the layout helpers its pieces share.</summary>
internal sealed class MapHud
{
    public static readonly Color Shade = new(0.08f, 0.06f, 0.05f, 0.72f);

    public MapHud(Canvas canvas, Camera camera, CameraDrag drag)
    {
        Canvas = canvas;
        Camera = camera;
        Drag = drag;
        Root = canvas.RectTransform;

        // Drawn in this order: the markers and pointers, the panels over them, the dialogs over all.
        Markers = UiKit.Fill(Root, "Markers");
        Pointers = UiKit.Fill(Root, "Pointers");
        Panels = UiKit.Fill(Root, "Panels");
        Dialogs = UiKit.Fill(Root, "Dialogs");
    }

    public Canvas Canvas { get; }

    public Camera Camera { get; }

    public CameraDrag Drag { get; }

    public RectTransform Root { get; }

    public RectTransform Markers { get; }

    public RectTransform Pointers { get; }

    public RectTransform Panels { get; }

    public RectTransform Dialogs { get; }

    /// <summary>A zero-sized element that follows a world point; its children are laid out around it.</summary>
    public (RectTransform Rect, MapFollowPointView Follow) Follower(RectTransform parent, string name)
    {
        var rect = UiKit.Box(parent, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var follow = rect.SceneObject.AddComponent<MapFollowPointView>();
        follow.Canvas = Canvas;
        follow.Camera = Camera;
        follow.CameraDrag = Drag;
        return (rect, follow);
    }

    /// <summary>A dark rounded pill behind a text, so it reads over the ground.</summary>
    public static Label Pill(RectTransform parent, string name, Vector2 size, Vector2 position, float fontSize, Color textColor)
    {
        var rect = UiKit.Box(parent, name, new Vector2(0.5f, 0.5f), size, position);
        UiKit.Sliced(rect, "VeskUI/ui_tooltip", Color.White);
        return UiKit.Text(UiKit.Fill(rect, "Text"), string.Empty, fontSize, UiAlignment.MiddleCenter, textColor);
    }

    /// <summary>A round icon button: a tinted disc, the icon on it, and the disc taking the taps.</summary>
    public static Button IconButton(RectTransform parent, string name, Vector2 anchor, float size, Vector2 position, string icon, Color disc) =>
        Vesk.Dialogs.Hud.HudButtonKit.IconButton(parent, name, anchor, size, position, icon, disc);

    public static SceneObject Icon(RectTransform parent, string name, string icon, Vector2 size, Vector2 position, Color color)
    {
        var rect = UiKit.Box(parent, name, new Vector2(0.5f, 0.5f), size, position);
        UiKit.Picture(rect, "VeskUI/" + icon, color);
        return rect.SceneObject;
    }
}
