using Vesk.Dialogs;
using Vesk.Play.Stage;

namespace Vesk.Scenes.Location;

/// <summary>
/// The HUD inventory as the location HUD sees it. The inventory popup of the start scene keeps its own
/// HUD inventory on the player's current character across every scene, so the location only puts its
/// tooltip away when it lets go of it (the player's death, the scene going).
/// </summary>
public sealed class HudInventoryPart : IBattleHudPart
{
    public bool IsActive { get; private set; }

    public void Init(BattleController battleController) => IsActive = true;

    public void Dispose()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        DialogServices.HideTooltip();
    }
}
