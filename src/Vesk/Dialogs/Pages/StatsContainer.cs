using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Pages;

/// <summary>The stats page's pieces: name, level, health, food and water, the four stats and the hero picture.</summary>
public sealed class StatsContainer : Component
{
    public SceneObject Root { get; set; } = null!;

    public Button? RenameButton { get; set; }

    public Label NameLabel { get; set; } = null!;

    public Label LevelNumberLabel { get; set; } = null!;

    public VeskProgressBar HealthBar { get; set; } = null!;

    public Label? HealthLabel { get; set; }

    public VeskProgressBar FoodProgressBar { get; set; } = null!;

    public VeskProgressBar ThirstProgressBar { get; set; } = null!;

    public Label WaterLevelLabel { get; set; } = null!;

    public Label FoodLevelLabel { get; set; } = null!;

    public StatLabelComponent AttackLabel { get; set; } = null!;

    public StatLabelComponent ArmorLabel { get; set; } = null!;

    public StatLabelComponent MoveSpeedLabel { get; set; } = null!;

    public StatLabelComponent AttackSpeedLabel { get; set; } = null!;

    public RectTransform CharacterPlacer { get; set; } = null!;

    /// <summary>The hero picture's rectangle: turned by dragging, and a drop area for equipment.</summary>
    public RectTransform Rotator { get; set; } = null!;

    public HeroPicture HeroPicture { get; set; } = null!;
}
