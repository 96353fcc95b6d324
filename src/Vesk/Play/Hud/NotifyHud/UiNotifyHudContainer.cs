using System.Numerics;
using Vesk.App.View.Animation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud.NotifyHud;

/// <summary>The pieces and settings of a dialog notice.</summary>
public sealed class UiNotifyHudContainer : Component
{
    public CanvasGroup Group { get; set; } = null!;

    public ShadowLabel Label { get; set; } = null!;

    public RectTransform TweenTransform { get; set; } = null!;

    public ScaleAnimation? TweenScale { get; set; }

    public LineAnimation TweenPosition { get; set; } = null!;

    public Color BadColor { get; set; } = HudKit.Blood;

    public Color NeutralColor { get; set; } = HudKit.Parchment;

    /// <summary>How far the notice travels.</summary>
    public Vector3 Offset { get; set; } = new(0, 100, 0);

    /// <summary>Seconds before the notice starts to fade.</summary>
    public float AlphaDelay { get; set; } = 0.1f;
}
