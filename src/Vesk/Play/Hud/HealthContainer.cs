using Vesk.Engine.Animation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>The pieces and settings of one health bar; the labels, tint and marks are optional.</summary>
public sealed class HealthContainer : Component
{
    public SceneObject RootGo { get; set; } = null!;

    /// <summary>The bar's frame, whose width follows the character's maximum health.</summary>
    public RectTransform WrapperRect { get; set; } = null!;

    public ShadowLabel? CharacterNameLabel { get; set; }

    public ShadowLabel? HealthAmountLabel { get; set; }

    public Image? BarLabel { get; set; }

    public Image Bar { get; set; } = null!;

    public Image BarBack { get; set; } = null!;

    public Color DamageColor { get; set; } = HudKit.Blood;

    public Color HealColor { get; set; } = HudKit.Leaf;

    /// <summary>From the share of health left to the share of the bar filled.</summary>
    public AnimationCurve HealthCurve { get; set; } = AnimationCurve.Linear(0, 0, 1, 1);

    /// <summary>From the maximum health to the frame's width.</summary>
    public AnimationCurve BarLength { get; set; } = AnimationCurve.Linear(0, 320, 1000, 320);

    public SceneObject[] Marks { get; set; } = [];
}
