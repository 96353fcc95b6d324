using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>The tooltip's pieces; the panel's pivot is at its bottom centre.</summary>
public sealed class TooltipContainer : Component
{
    public Canvas Canvas { get; set; } = null!;

    public RectTransform RectTransform { get; set; } = null!;

    public CanvasGroup CanvasGroup { get; set; } = null!;

    public Label CaptionLabel { get; set; } = null!;

    public Label TextLabel { get; set; } = null!;
}
