/*
 * Lets callers drive a bench without knowing its kind: Init adds the inventories, Update brings
 * production up to the clock, and Skip expects CanSkip to be tested first.
 */
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Building;

/// <summary>A workbench: turns its inputs into products over game-clock time.</summary>
public interface IWorkbench : IEntity
{
    QoSignal StartedSignal { get; }

    QoSignal StoppedSignal { get; }

    bool IsWorking { get; }

    WorkbenchDescription Description { get; }

    InventorySet InputInventories { get; }

    InventorySet OutputInventories { get; }

    WorkbenchRecipeDescription? Recipe { get; }

    double Progress { get; }

    double InverseProgress { get; }

    double ClampProgress { get; }

    void Init();

    void Update();

    /// <summary>
    /// 0 also when no recipe is active.
    /// </summary>
    int SkipPriceAmount();

    bool CanSkip();

    void Skip();

    bool IsEmpty();
}
