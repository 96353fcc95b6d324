/*
 * Holds the widgets and animations of the experience bar for ExperienceController, which uses them
 * without null checks, so those it touches must be set before its Init runs.
 */
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>The pieces of the experience bar.</summary>
public sealed class ExperienceContainer : Component
{
    public Image Bar { get; set; } = null!;

    public ShadowLabel LevelLabel { get; set; } = null!;

    public ShadowLabel PercentLabel { get; set; } = null!;

    /// <summary>The gain label ("+15 XP").</summary>
    public ShadowLabel ExpLabel { get; set; } = null!;

    public GainLabelAnimation ExpAnimation { get; set; } = null!;

    public BarAnimation BarAnimation { get; set; } = null!;
}
