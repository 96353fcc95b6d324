using Vesk.Foundation;
using Vesk.Models.Inventories;
using Vesk.World.Locations;

namespace Vesk.Building;

/// <summary>
/// A workbench of a workbench furniture. Nothing runs on its own: every update produces what the
/// game-clock time since "ts_last" covers, so time away and with the game closed counts in full.
/// It works only in the home location; elsewhere it keeps its inventories and never changes them.
/// </summary>
public abstract partial class Workbench : Entity, IWorkbench
{
    public const string InventoryKey = "inventory";

    private readonly SchemeGuardedDouble _tsLast = new(0);
    private readonly SchemeGuardedDouble _progress = new(0);
    private readonly QoSchemeValue<bool> _working = new(false);
    private readonly QoSchemeValue<string> _recipeId = new(string.Empty);
    private readonly QoSignalEmitter _startedSignal = new(false);
    private readonly QoSignalEmitter _stoppedSignal = new(false);
    private WorkbenchRecipeDescription? _recipe;
    private IInventoryStack? _rewardProbe;
    private int _updating;

    protected Workbench(string id, WorkbenchDescription description, ILocationModel? location)
        : base(id)
    {
        Description = description;
        Location = location;
        InputInventories = AddProperty("input_inventories", new InventorySet(null));
        OutputInventories = AddProperty("output_inventories", new InventorySet(null));
        AddEntry("ts_last", _tsLast);
        AddEntry("progress", _progress);
        AddEntry("working", _working);
        AddEntry("recipe", _recipeId);
    }

    public QoSignal StartedSignal => _startedSignal;

    public QoSignal StoppedSignal => _stoppedSignal;

    public bool IsWorking => _working.Value;

    public WorkbenchDescription Description { get; }

    public ILocationModel? Location { get; }

    public InventorySet InputInventories { get; }

    public InventorySet OutputInventories { get; }

    public WorkbenchRecipeDescription? Recipe => _recipe;

    public double TsLast => _tsLast.Value;

    public double Progress => _progress.Value;

    public double InverseProgress => _recipe == null ? 0 : SecondsPerProduct - Progress;

    public double ClampProgress => _recipe == null || SecondsPerProduct <= 0 ? 0 : Progress / SecondsPerProduct;

    public bool IsWorkAllowed => Location?.Id == BuildingServices.HomeLocationId;

    protected bool IsUpdating => _updating > 0;

    protected int SecondsPerProduct => _recipe == null ? 0 : Description.SecondsOf(_recipe.Id);

    public virtual void Init()
    {
        InputInventories.AddInventory(InventoryKey, Description.InputInventory);
        OutputInventories.AddInventory(InventoryKey, Description.OutputInventory);
    }

    public virtual bool IsEmpty() => IsEmpty(InputInventories) && IsEmpty(OutputInventories);

    public virtual bool CanStartWork() => IsWorkAllowed && IsRecipeActive() && !IsWorking;

    /// <summary>Brings production up to the game clock.</summary>
    public void Update()
    {
        var now = BuildingServices.Now;

        // A clock set back gives no time to work with: nothing is made, undone or burnt for it.
        var elapsed = Math.Max(0, now - _tsLast.Value);
        _updating++;
        try
        {
            InnerUpdate(elapsed);
        }
        finally
        {
            _updating--;
        }

        _tsLast.Value = now;
    }

    protected abstract void InnerUpdate(double elapsedTime);

    protected static bool IsEmpty(IInventorySet set) => set.AllCells().All(cell => cell.IsEmpty());

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        if (!IsWorkAllowed)
        {
            Clear();
            return;
        }

        if (_recipeId.Value is { Length: > 0 } recipeId)
        {
            SetRecipe(BuildingServices.Refs.WorkbenchRecipes.Get<WorkbenchRecipeDescription>(recipeId)!);
        }

        Watch(InputInventories);
        Watch(OutputInventories);
    }

    protected void Watch(IInventorySet set)
    {
        set.BeforeChangedSignal.Bind(OnBeforeSetChanged);
        set.ChangedSignal.Bind(OnSetChanged);
    }

    private void OnBeforeSetChanged()
    {
        if (!IsUpdating)
        {
            Update();
        }
    }

    private void OnSetChanged()
    {
        if (IsUpdating)
        {
            return;
        }

        // A recipe chosen now must count its time from now, not from the last update.
        if (_recipe == null)
        {
            Update();
        }

        UpdateRecipe();
        ChangedEmitter.Emit();
    }
}
