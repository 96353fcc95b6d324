using Vesk.App.View.Animation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>The pieces and colours of a floating hit-point number.</summary>
public sealed class UiHpHudContainer : Component
{
    public CanvasGroup Group { get; set; } = null!;

    public ShadowLabel Label { get; set; } = null!;

    /// <summary>The moving part, a child of the item's root.</summary>
    public RectTransform TweenTransform { get; set; } = null!;

    public ScaleAnimation TweenScale { get; set; } = null!;

    public LineAnimation TweenPosition { get; set; } = null!;

    public Color DamageColor { get; set; } = HudKit.Parchment;

    public Color DamageSelfColor { get; set; } = HudKit.Gold;

    public Color HealColor { get; set; } = HudKit.Leaf;

    public Color NotifyColor { get; set; } = HudKit.Parchment;
}
