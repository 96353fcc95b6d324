using Vesk.Engine.Scenes;

namespace Vesk.Dialogs.Grid;

/// <summary>A grid's root and its fixed list of cell views, in layout order.</summary>
public sealed class InventorySlotsContainer : Component
{
    public SceneObject Root { get; set; } = null!;

    public List<InventoryCellController> Cells { get; } = [];
}
