/*
 * Runs the page of a workbench without fuel, changing the arrow in OnEnableCraft, so on opening
 * and on change signals rather than on each tick.
 */
using Vesk.Building;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Crafting;

/// <summary>A workbench without fuel: the arrow lights while it works.</summary>
public sealed class ConversionRegularBehaviour : ConversionBehaviourBase
{
    public ConversionRegularBehaviour(ConversionContainer container, IWorkbench workbench, IInventoryCell materialCell, IInventoryCell? secondCell, IInventoryCell resultCell)
        : base(container, workbench, materialCell, secondCell, resultCell)
    {
    }

    /// <summary>
    /// Empty because nothing beyond the base's drawing changes with progress here.
    /// </summary>
    public override void OnUpdate()
    {
    }

    public override void OnEnableCraft(bool isWorking)
    {
        SetArrow(Container, isWorking);
        base.OnEnableCraft(isWorking);
    }
}
