/*
 * Adds the fuel cell and fuel bar to the shared workbench page. It extends Init and Dispose with
 * the fuel cell's events, and redraws the arrow and the bar in OnUpdate, which the base calls at
 * the end of each UpdateUi.
 */
using Vesk.Building;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Crafting;

/// <summary>A burning workbench's page: the fuel cell's hint and the fuel bar; the arrow lights while a product is under way.</summary>
public sealed class ConversionFuelBehaviour : ConversionBehaviourBase
{
    private readonly IInventoryCell _fuelCell;
    private readonly FuelWorkbench _fuelWorkbench;

    public ConversionFuelBehaviour(ConversionContainer container, FuelWorkbench workbench, IInventoryCell materialCell, IInventoryCell? secondCell, IInventoryCell resultCell, IInventoryCell fuelCell)
        : base(container, workbench, materialCell, secondCell, resultCell)
    {
        _fuelWorkbench = workbench;
        _fuelCell = fuelCell;
    }

    public IInventoryCell FuelCell => _fuelCell;

    public override void Init()
    {
        // The base already calls OnUpdate in here, which works because the constructor has set the
        // fuel workbench.
        base.Init();
        _fuelCell.StackAdded += OnFuelCellChanged;
        _fuelCell.StackRemoved += OnFuelCellChanged;
        DrawHint(Container.FuelLabel, _fuelCell);
    }

    public override void Dispose()
    {
        _fuelCell.StackAdded -= OnFuelCellChanged;
        _fuelCell.StackRemoved -= OnFuelCellChanged;
        base.Dispose();
    }

    public override void OnUpdate()
    {
        SetArrow(Container, _fuelWorkbench.Progress > 0);
        // Fuel 30 of 120 fills 0.25 of the bar. Testing both values keeps an empty or
        // zero-capacity workbench at 0 instead of dividing by zero.
        Container.FuelBar.FillAmount = _fuelWorkbench.Fuel > 0 && _fuelWorkbench.FuelMax > 0 ? (float)(_fuelWorkbench.Fuel / _fuelWorkbench.FuelMax) : 0f;
    }

    private void OnFuelCellChanged(IInventoryCell cell, IInventoryStack stack) => DrawHint(Container.FuelLabel, cell);
}
