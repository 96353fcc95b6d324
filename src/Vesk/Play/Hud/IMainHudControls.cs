using Vesk.Engine.Ui;
using Vesk.Play.Stage;

namespace Vesk.Play.Hud;

/// <summary>
/// The player's controls as the main HUD sees them: attached when the HUD starts, with the element their
/// attack, interact and sneak buttons go into, and asked whether the player may act now.
/// </summary>
public interface IMainHudControls
{
    /// <summary>The player may act: not retching and not about to.</summary>
    bool CanAct { get; }

    void Attach(BattleController battleController, RectTransform buttonsRoot);

    void Detach();
}
