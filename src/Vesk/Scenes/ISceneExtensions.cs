using Vesk.Dialogs.Crafting;
using Vesk.Dialogs.Popup;
using Vesk.Dialogs.Settings;
using Vesk.Dialogs.Store;
using Vesk.Play.Stage;
using Vesk.Scenes.Map;

namespace Vesk.Scenes;

/// <summary>
/// What a launch adds to the game's scenes as they are built, handed in with the launch options (the
/// desktop build opens a screen over the game with it, to look at that screen). Each call comes once
/// the scene's objects exist and before the scene wakes.
/// </summary>
public interface ISceneExtensions
{
    void StartSceneBuilt(StartSceneParts parts);

    void MapSceneBuilt(MapSceneController controller);

    void LocationSceneBuilt(BattleController battle);
}

/// <summary>The interface pieces of the start scene that open over every playing scene.</summary>
public sealed record StartSceneParts(
    InventoryPopupInstaller Inventory,
    CraftDialogsInstaller CraftDialogs,
    SettingsDialogInstaller Settings,
    StoreDialogsView Store);
