using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Crafting;

/// <summary>The workbench page's parts, laid out by the scene: cells with their hints, bars, labels and buttons.</summary>
public sealed class ConversionContainer : Component
{
    public SceneObject Root { get; set; } = null!;

    public Label TitleLabel { get; set; } = null!;

    /// <summary>Where the material, second, fuel and result cells sit; the inventory grid puts its cell views there.</summary>
    public RectTransform MaterialCell { get; set; } = null!;

    public Label MaterialLabel { get; set; } = null!;

    public RectTransform SecondCell { get; set; } = null!;

    public Label SecondLabel { get; set; } = null!;

    public RectTransform FuelCell { get; set; } = null!;

    public Label FuelLabel { get; set; } = null!;

    public RectTransform ResultCell { get; set; } = null!;

    public ConversionInfoController ConversionInfoController { get; set; } = null!;

    public SceneObject ProgressBarGo { get; set; } = null!;

    public Image ArrowBack { get; set; } = null!;

    public Image ProgressBar { get; set; } = null!;

    public Label ProgressBarAmountLabel { get; set; } = null!;

    public Button RecipesButton { get; set; } = null!;

    public Label RecipesButtonLabel { get; set; } = null!;

    public Image FuelBar { get; set; } = null!;

    public SceneObject SkipButtonGo { get; set; } = null!;

    public Button SkipButton { get; set; } = null!;

    public Image SkipIcon { get; set; } = null!;

    public Label SkipAmountLabel { get; set; } = null!;
}
