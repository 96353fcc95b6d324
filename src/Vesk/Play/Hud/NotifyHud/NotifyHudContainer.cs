using Vesk.App.View.Animation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud.NotifyHud;

/// <summary>The pieces of a screen notice; the alpha tween's duration is how long it shows.</summary>
public sealed class NotifyHudContainer : Component
{
    public CanvasGroup Group { get; set; } = null!;

    public ShadowLabel Label { get; set; } = null!;

    public AlphaAnimation AlphaAnimation { get; set; } = null!;

    public Color BadColor { get; set; } = HudKit.Blood;

    public Color NeutralColor { get; set; } = HudKit.Parchment;
}
