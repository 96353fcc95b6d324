using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Scenes.Map;

/// <summary>The energy bar's pieces: the amount text, the fill and the countdown to the next unit.</summary>
public sealed class EnergyContainer : Component
{
    public Label Text { get; set; } = null!;

    public Image Bar { get; set; } = null!;

    public Label TimeLabel { get; set; } = null!;
}
