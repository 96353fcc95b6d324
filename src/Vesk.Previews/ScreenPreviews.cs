/*
 * Connects the launch switches to the scenes of the running game. The three callbacks receive a
 * scene that has just been built and either attach a preview component to it or hook its opening,
 * and they leave the scene untouched when their switch is empty. The opening itself comes later,
 * once the dialogs or the visit are ready.
 */
using Vesk.Play.Stage;
using Vesk.Previews.Screens;
using Vesk.Scenes;
using Vesk.Scenes.Map;

namespace Vesk.Previews;

/// <summary>
/// Opens the screen the switches name over the playing game and sets the map and a location visit up
/// for a screenshot; handed to the game with its launch options.
/// </summary>
public sealed class ScreenPreviews(PreviewSwitches switches) : ISceneExtensions
{
    public void StartSceneBuilt(StartSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        if (switches.Screen is not { } screen)
        {
            return;
        }

        // The lists are tried in order by exact case, and a name found in none of them opens
        // nothing.
        if (InventoryPreview.Screens.Contains(screen, StringComparer.Ordinal))
        {
            // Ready may already hold a callback, and the assignment below replaces it. Keeping the
            // old one and running it first preserves the game's own set-up.
            var ready = parts.Inventory.Ready;
            parts.Inventory.Ready = installer =>
            {
                ready?.Invoke(installer);
                InventoryPreview.Open(installer, screen);
            };
        }
        else if (CraftingPreview.Screens.Contains(screen, StringComparer.Ordinal))
        {
            // The component's Update reads Installer without a null check, so it must be set here,
            // before the first frame.
            var preview = parts.CraftDialogs.SceneObject.AddComponent<CraftingPreview>();
            preview.Screen = screen;
            preview.Installer = parts.CraftDialogs;
        }
        else if (StorePreview.Screens.Contains(screen, StringComparer.Ordinal))
        {
            var preview = parts.Store.SceneObject.AddComponent<StorePreview>();
            preview.Screen = screen;
            preview.View = parts.Store;
        }
        else if (screen == SettingsPreview.Screen)
        {
            SettingsPreview.OpenWhenBuilt(parts.Settings);
        }
    }

    public void MapSceneBuilt(MapSceneController controller)
    {
        ArgumentNullException.ThrowIfNull(controller);
        if (switches.Map.Count > 0)
        {
            var preview = controller.SceneObject.AddComponent<MapScenePreview>();
            preview.Controller = controller;
            // MapScenePreview looks for "event" in its Awake, so the words must be in place before
            // the scene wakes.
            preview.Wanted = switches.Map;
        }
    }

    public void LocationSceneBuilt(BattleController battle)
    {
        ArgumentNullException.ThrowIfNull(battle);
        if (switches.Location.Count > 0)
        {
            // It must sit on the battle's own scene object, where its Update finds the
            // BattleController with GetComponent.
            battle.SceneObject.AddComponent<LocationScenePreview>().Wanted = switches.Location;
        }
    }
}
