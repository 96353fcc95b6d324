using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Grid;

/// <summary>The floating picture of the dragged stack that follows the pointer.</summary>
public sealed class DragAndDropCellController : ControllerBase
{
    public InventoryCellContainer Container { get; set; } = null!;

    public void Init(InventoryCellContainer target)
    {
        var icon = Container.Icon;
        icon.Enabled = true;
        icon.Sprite = target.Icon.Sprite;
        icon.Color = target.Icon.Color;
        icon.PreserveAspect = true;
    }

    public void SetActive(bool state) => Container.Root.SetActive(state);

    /// <summary>Puts the picture under the pointer, given in screen pixels.</summary>
    public void MoveTo(Vector2 screenPosition)
    {
        var rect = Container.Transform2D;
        if (rect.ParentRect is { } parent && parent.ScreenPointToLocalPoint(screenPosition, out var local))
        {
            rect.LocalPosition = new Vector3(local, 0);
        }
    }

    public override void Dispose()
    {
    }
}
