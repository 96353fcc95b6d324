using Vesk.App.View.Animation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>The pieces and colours of a speech bubble.</summary>
public sealed class SpeechHudContainer : Component
{
    public CanvasGroup Group { get; set; } = null!;

    public Label Label { get; set; } = null!;

    /// <summary>The bubble's panel, sized to its text.</summary>
    public RectTransform TweenTransform { get; set; } = null!;

    public AlphaAnimation AlphaAnimation { get; set; } = null!;

    public Color GoodColor { get; set; } = HudKit.Leaf;

    public Color BadColor { get; set; } = HudKit.Ember;

    public Color NeutralColor { get; set; } = HudKit.Parchment;
}
