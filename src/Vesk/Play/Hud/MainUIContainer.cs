using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Play.Hud;

/// <summary>The main HUD's pieces. The player's control buttons and the HUD's other buttons go into <see cref="ButtonsRoot"/>.</summary>
public sealed class MainUIContainer : Component
{
    public SceneObject RootGo { get; set; } = null!;

    public CanvasGroup MainUiCanvasGroup { get; set; } = null!;

    /// <summary>Where the attack, interact and sneak buttons and the other HUD buttons are built.</summary>
    public RectTransform ButtonsRoot { get; set; } = null!;

    public Button JournalButton { get; set; } = null!;

    public HealthController HealthController { get; set; } = null!;

    public HealthController EnemyHealthController { get; set; } = null!;

    public ExperienceController ExperienceController { get; set; } = null!;

    public SceneObject ConnectionIcon { get; set; } = null!;
}
