using Vesk.Engine.Ui;
using Vesk.Play.Hud;
using Vesk.Play.Stage;

namespace Vesk.Play.Controls;

/// <summary>
/// The player's attack, interact and sneak buttons as the main HUD holds them: made once in the HUD's
/// button area and attached to the visit's controls each time the HUD starts.
/// </summary>
public sealed class MainHudControls : IMainHudControls
{
    private ActionButtonsHud? _buttons;
    private ActivityController? _controller;

    public ActionButtonsHud? Buttons => _buttons;

    public bool CanAct => _controller == null || (_controller.CanInteract && !_controller.IsGonnaPuke);

    public void Attach(BattleController battleController, RectTransform buttonsRoot)
    {
        ArgumentNullException.ThrowIfNull(battleController);
        Detach();
        _buttons ??= ActionButtonsHud.Create(buttonsRoot);
        if (battleController.ActivityController is ActivityController controller)
        {
            _controller = controller;
            _buttons.Attach(controller);
        }
    }

    public void Detach()
    {
        _buttons?.Detach();
        _controller = null;
    }
}
