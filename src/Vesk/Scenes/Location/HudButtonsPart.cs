using Vesk.Dialogs.Hud;
using Vesk.Dialogs.Hud.Buttons;
using Vesk.Play.Stage;

namespace Vesk.Scenes.Location;

/// <summary>
/// The HUD's buttons and status panels as a part of the location HUD: set up with the visit's interface
/// mode, home flag, builder and world, and let go with the scene.
/// </summary>
public sealed class HudButtonsPart(HudButtonsController buttons) : IBattleHudPart
{
    public HudButtonsController Buttons { get; } = buttons;

    public void Init(BattleController battleController)
    {
        ArgumentNullException.ThrowIfNull(battleController);
        var model = battleController.BattleUiModelView;
        Buttons.Init(battleController, new LocationHudScene
        {
            UiSelection = model.UiSelection,
            IsHome = () => model.LocationSelection.Item == LocationState.HomeLocationState,
            BuilderMode = on => battleController.BuilderController?.ChangeBuilderMode(on),
            Location = () => battleController.LocationController,
        });
    }

    public void Dispose() => Buttons.Dispose();
}
