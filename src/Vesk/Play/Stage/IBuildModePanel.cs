using Vesk.Models.Inventories;

namespace Vesk.Play.Stage;

/// <summary>The build-mode panel: shown exactly while the interface is in build mode.</summary>
public interface IBuildModePanel : IBattleHudPart
{
    void Enable(bool state);

    /// <summary>Opens the panel's Inventory tab with the piece in that bag cell picked.</summary>
    void ShowInventoryOn(IInventoryCell cell);
}
