/*
 * Spends fuel time and recipe time together, so products are made only for seconds that fuel
 * covers. InnerUpdate cuts the elapsed time into steps no longer than the remaining fuel, refuels
 * between them and hands each step to MoveProgress. Refuelling changes a watched inventory, but
 * the base class ignores those signals during an update.
 */
using Vesk.Foundation;
using Vesk.Models.Inventories;
using Vesk.World.Locations;

namespace Vesk.Building;

/// <summary>
/// "fuel": works only while fuel burns. One unit of a fuel stack is taken when the last one is
/// spent; the unit burns on, without a product, while no recipe is active.
/// </summary>
public class FuelWorkbench : Workbench<FuelWorkbenchDescription>
{
    private readonly SchemeGuardedDouble _fuel = new(0);
    private readonly SchemeGuardedDouble _fuelMax = new(0);

    public FuelWorkbench(string id, FuelWorkbenchDescription description, ILocationModel? location)
        : base(id, description, location)
    {
        AddEntry("fuel", _fuel);
        AddEntry("fuel_max", _fuelMax);
        FuelInventories = AddProperty("fuel_inventories", new InventorySet(null));
    }

    public double Fuel => _fuel.Value;

    public double FuelMax => _fuelMax.Value;

    public InventorySet FuelInventories { get; }

    public override void Init()
    {
        base.Init();
        FuelInventories.AddInventory(InventoryKey, TypedDescription.FuelInventory);
    }

    public override bool IsEmpty() => base.IsEmpty() && IsEmpty(FuelInventories);

    /// <summary>
    /// CheckRefuel only looks for a burnable unit; none is taken until InnerUpdate needs it.
    /// </summary>
    public override bool CanStartWork() => base.CanStartWork() && (_fuel.Value > 0 || CheckRefuel());

    public bool CheckRefuel() => FindFuelStack() != null;

    protected override void InnerUpdate(double elapsedTime)
    {
        if (!IsRecipeActive())
        {
            _fuel.Value = Math.Max(0, _fuel.Value - elapsedTime);
            Clear();
            return;
        }

        // The loop body runs at least once, so without this return an update with no elapsed time
        // could take a fuel unit.
        if (elapsedTime <= 0)
        {
            return;
        }

        var left = elapsedTime;
        bool active;
        do
        {
            if (!(_fuel.Value >= double.Epsilon))
            {
                // Out of fuel, the bench stops but keeps its recipe and progress, and can start
                // again when fuel is added.
                if (FindFuelStack() == null)
                {
                    if (IsWorking)
                    {
                        StopWork();
                    }

                    return;
                }

                Refuel();
                ChangedEmitter.Emit();
            }

            // With 2 seconds of fuel, units of 5 and 9 seconds elapsed, the steps are 2, 5 and 2,
            // and 3 seconds of fuel remain.
            var step = Math.Min(left, _fuel.Value);
            _fuel.Value -= step;
            MoveProgress(step);
            // Read again after MoveProgress, which may have used up the inputs or filled the
            // output.
            active = IsRecipeActive();
            left -= step;
        }
        while (left > 0 && active);
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();

        // The fuel set is watched everywhere: a bench away from home still keeps its fire's account.
        Watch(FuelInventories);
    }

    private void Refuel()
    {
        var stack = FindFuelStack()!;
        var cell = FuelInventories.FindCell(stack)!;
        FuelInventories.ChangeStackAmount(cell, -1);
        _fuel.Value += TypedDescription.Fuel[stack.Id];
        _fuelMax.Value = _fuel.Value;
    }

    private IInventoryStack? FindFuelStack()
    {
        foreach (var inventory in FuelInventories.Inventories)
        {
            var cells = inventory.Cells;
            for (var i = 0; i < cells.Count; i++)
            {
                if (cells[i].Stack is { } held && !held.IsEmpty() && TypedDescription.Fuel.ContainsKey(held.Id))
                {
                    return held;
                }
            }
        }

        return null;
    }
}
