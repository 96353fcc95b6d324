using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;

namespace Vesk.Dialogs.Hud.Buttons;

/// <summary>The craft button's visuals, with its badge of research points to spend.</summary>
public sealed class CraftButtonContainer : Component
{
    public Transform RootTransform { get; set; } = null!;

    public Image Background { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public SceneObject PointsGo { get; set; } = null!;

    public Label PointsCountLabel { get; set; } = null!;

    public Button Button { get; set; } = null!;
}

/// <summary>The inventory button's visuals.</summary>
public sealed class InventoryButtonContainer : Component
{
    public Transform RootTransform { get; set; } = null!;

    public Image Background { get; set; } = null!;

    public Image Icon { get; set; } = null!;

    public Button Button { get; set; } = null!;
}

/// <summary>The store button, with its badge of items waiting in the inbox.</summary>
public sealed class StoreButtonContainer : Component
{
    public Button Button { get; set; } = null!;

    public SceneObject NotificationGo { get; set; } = null!;

    public Label NotificationLabel { get; set; } = null!;
}

/// <summary>The settings button.</summary>
public sealed class SettingsContainer : Component
{
    public Button SettingsButton { get; set; } = null!;
}
