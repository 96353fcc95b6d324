/*
 * Places a text panel near a given point and keeps it within the screen. Show measures the screen
 * corners in the parent's local units, writes the texts so that the panel's height is known, turns
 * the point into local units, then picks a spot above or beside it and clamps the result. SetText
 * alone makes the panel visible without moving it, and Hide only sets the alpha to zero.
 */
using System.Numerics;
using Vesk.App.Flow.Controllers;
using Vesk.App.View;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>
/// A caption-and-text panel above a point of the screen; beside it where it would leave the top, and
/// always 10 canvas units inside every edge.
/// </summary>
public sealed class TooltipController : ControllerBase
{
    public const float Margin = 10;
    public const float Width = 480;
    public const float Padding = 22;

    /// <summary>
    /// Screen corners in the parent's local units; they hold nothing useful until Measure has run.
    /// </summary>
    private Vector2 _downLeft;
    private Vector2 _upRight;
    private bool _measured;

    public TooltipContainer Container { get; set; } = null!;

    public static TooltipController Build(Canvas canvas, RectTransform parent)
    {
        var panel = HudKit.At(parent, "Tooltip", new Vector2(0.5f, 0.5f), new Vector2(Width, 140), Vector2.Zero);
        // With the pivot at the bottom centre, the panel's position is the middle of its lower
        // edge; the sums in Show rely on this.
        panel.Pivot = new Vector2(0.5f, 0);
        var group = HudKit.Group(panel, 0);
        HudKit.Sprite(HudKit.Cover(panel, "Back"), "VeskUI/ui_tooltip", Color.White);
        var container = panel.SceneObject.AddComponent<TooltipContainer>();
        container.Canvas = canvas;
        container.RectTransform = panel;
        container.CanvasGroup = group;
        var caption = HudKit.At(panel, "Caption", new Vector2(0.5f, 1), new Vector2(Width - (Padding * 2), 40), new Vector2(0, -Padding));
        container.CaptionLabel = HudKit.Caption(caption, 30, UiAlignment.MiddleCenter, HudKit.Gold);
        var text = HudKit.Cover(panel, "Text");
        text.OffsetMin = new Vector2(Padding, Padding);
        // The extra 46 keeps the text below the caption and is the same 46 that SetText adds to
        // the height; change both together.
        text.OffsetMax = new Vector2(-Padding, -(Padding + 46));
        container.TextLabel = HudKit.Caption(text, 24, UiAlignment.UpperCenter, HudKit.Parchment);
        container.TextLabel.WordWrap = true;
        var tooltip = panel.SceneObject.AddComponent<TooltipController>();
        tooltip.Container = container;
        return tooltip;
    }

    public void Init() => Container.CanvasGroup.Alpha = 0;

    public void Hide() => Container.CanvasGroup.Alpha = 0;

    public void SetText(string caption, string text)
    {
        Container.CanvasGroup.Alpha = 1;
        Container.CaptionLabel.Text = caption;
        Container.TextLabel.Text = text;
        // Text 60 high gives 60 + 44 + 46 = 150. The height is measured at 436, the width left
        // between the side paddings.
        var height = Container.TextLabel.GetPreferredHeight(Width - (Padding * 2)) + (Padding * 2) + 46;
        Container.RectTransform.SizeDelta = new Vector2(Width, height);
    }

    public void Show(TooltipParams tooltipParams)
    {
        ArgumentNullException.ThrowIfNull(tooltipParams);
        Show(tooltipParams.Position, tooltipParams.OffsetDist, tooltipParams.Caption, tooltipParams.Text);
    }

    public void Show(Vector3 position, int offsetDist, string caption, string text)
    {
        Measure();
        // Must come before the size is read, since it sets the height for this text.
        SetText(caption, text);
        var panel = Container.RectTransform;
        var w = panel.Size.X;
        var h = panel.Size.Y;
        // Assigned only so the point can be read back in local units; the final place is set at
        // the end.
        panel.Position = position;
        var l = panel.LocalPosition;
        var half = (w * 0.5f) + Margin;
        var above = l + new Vector3(0, offsetDist, 0);
        var p = above;
        // Above the point the panel would cross the top margin, so it goes beside it: to the right
        // when the point lies left of the parent's origin, else to the left. With a width of 480
        // and an offset of 20 its centre moves 20 + 250 = 270 sideways, and a height of 150 puts
        // its lower edge 85 below the point.
        if (p.Y + h + Margin > _upRight.Y)
        {
            var drop = -((h * 0.5f) + Margin);
            p = above.X < 0 ? l + new Vector3(offsetDist + half, drop, 0) : l + new Vector3(-(offsetDist + half), drop, 0);
        }

        // Math.Clamp throws when its minimum exceeds its maximum, so Math.Max lifts the upper
        // bound; a panel too big for the screen is then held at the left or bottom margin.
        panel.LocalPosition = new Vector3(
            Math.Clamp(p.X, _downLeft.X + half, Math.Max(_downLeft.X + half, _upRight.X - half)),
            Math.Clamp(p.Y, _downLeft.Y + Margin, Math.Max(_downLeft.Y + Margin, _upRight.Y - (h + Margin))),
            p.Z);
    }

    public override void Dispose()
    {
    }

    protected override void Start() => Measure();

    private void Measure()
    {
        // Start and Show both call this; whichever comes first takes the corners, and they are
        // kept from then on.
        if (_measured)
        {
            return;
        }

        var parent = Container.RectTransform.ParentRect ?? Container.RectTransform;
        parent.ScreenPointToLocalPoint(Vector2.Zero, out _downLeft);
        parent.ScreenPointToLocalPoint(new Vector2(Screen.Width, Screen.Height), out _upRight);
        _measured = true;
    }
}
