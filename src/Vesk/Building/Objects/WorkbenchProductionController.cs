/*
 * Mirrors the first input and output stack of a workbench as item copies standing in a fixed row
 * of slots. The slots are laid out once in OnInit; after that the model's changed signal calls
 * Refresh, which turns the two stacks into one item id and a state for each slot. SetSlot then
 * creates, reuses or drops the copy and places it. Refresh only requests a merge of the copies,
 * and LateUpdate carries it out, so several changes in one frame cost one merge.
 */
using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Location.Generation;
using Vesk.Models.Inventories;

namespace Vesk.Building.Objects;

/// <summary>A production bench (the garden bed): shows what is in it as copies laid out on its beds, products first.</summary>
public class WorkbenchProductionController : WorkbenchStructureController
{
    private readonly List<WorkbenchRawMaterialSlot> _slots = [];
    /// <summary>
    /// Held in a field so that Bind and Tear are given the same delegate.
    /// </summary>
    private readonly Action _onChanged;
    private readonly QoRandom _random = new(23);
    private InventorySet? _input;
    private InventorySet? _output;
    private bool _mergeRequested;
    private bool _bound;

    public WorkbenchProductionController() => _onChanged = Refresh;

    public WorkbenchProductionContainer ProductionContainer { get; private set; } = null!;

    public IReadOnlyList<WorkbenchRawMaterialSlot> Slots => _slots;

    public override void OnInit()
    {
        base.OnInit();
        ProductionContainer = (WorkbenchProductionContainer)Container;
        // The slots must exist before OnAttach, because Refresh only walks slots already in the
        // list.
        PrepareSlots();
        _mergeRequested = true;
    }

    public override void OnAttach()
    {
        // The base call comes first: it sets WorkbenchFurniture, which the next line reads, and
        // brings the model up to date.
        base.OnAttach();
        var workbench = WorkbenchFurniture!.Workbench;
        _input = workbench.InputInventories;
        _output = workbench.OutputInventories;
        workbench.ChangedSignal.Bind(_onChanged);
        _bound = true;
        // Shows what the bench already holds; changes made before the signal was bound would
        // otherwise stay unseen.
        Refresh();
    }

    /// <summary>Reads the first input and output stacks and which recipe they belong to, then sets every slot.</summary>
    public void Refresh()
    {
        var input = FirstStack(_input);
        var output = FirstStack(_output);
        int inputCount = 0, outputCount = 0;
        string inputId = string.Empty, outputId = string.Empty;
        var workbench = WorkbenchFurniture?.Workbench;
        if (workbench != null)
        {
            // The loop doesn't stop at a match, so if several recipes take the same input, the
            // last one decides the count.
            foreach (var (recipeId, _) in workbench.Description.Recipes)
            {
                var recipe = Refs.WorkbenchRecipes.Get<WorkbenchRecipeDescription>(recipeId);
                if (recipe == null)
                {
                    continue;
                }

                // The amount check also keeps the division below from dividing by zero.
                if (input != null && input.Id == recipe.Price.StackID && recipe.Price.Amount > 0)
                {
                    // Counts the products the input will give, not the input items. It multiplies
                    // before dividing and rounds down: 5 items at a price of 2 for a reward of 3
                    // give 15 / 2 = 7.
                    inputCount = input.GetAmount() * recipe.Reward.Amount / recipe.Price.Amount;
                    inputId = input.Id;
                }

                if (output != null && output.Id == recipe.Reward.StackID)
                {
                    outputCount = output.GetAmount();
                    outputId = output.Id;
                }
            }
        }

        // All slots share one id. While a product lies in the output, the slots still in work show
        // its template too.
        var shown = string.IsNullOrEmpty(outputId) ? inputId : outputId;
        for (var i = 0; i < _slots.Count; i++)
        {
            // With 2 products, 3 in work and 6 slots, slots 0-1 get state 2, slots 2-4 state 1 and
            // slot 5 state 0. Anything beyond the last slot isn't shown.
            var state = i < outputCount ? 2 : i < outputCount + inputCount ? 1 : 0;
            SetSlot(i, shown, state);
        }

        _mergeRequested = true;
    }

    public override void Dispose()
    {
        base.Dispose();
        _mergeRequested = false;
        // The base Dispose leaves WorkbenchFurniture set, so the signal can still be reached here;
        // _bound keeps a second Dispose from tearing again.
        if (_bound && WorkbenchFurniture != null)
        {
            WorkbenchFurniture.Workbench.ChangedSignal.Tear(_onChanged);
            _bound = false;
        }
    }

    protected override void LateUpdate()
    {
        // The copies are merged once at the end of a frame in which they changed.
        if (!_mergeRequested || ProductionContainer.ParentObject == null)
        {
            return;
        }

        _mergeRequested = false;
        ProceduralHelper.CombineMesh(ProductionContainer.ParentObject, false);
    }

    /// <summary>
    /// Looks only at the first cell of the first inventory, and gives null when the set, the
    /// inventory or the cell is missing.
    /// </summary>
    private static IInventoryStack? FirstStack(InventorySet? set) =>
        set?.Inventories.FirstOrDefault() is { } inventory && inventory.Cells.Count > 0 ? inventory.Cells[0].Stack : null;

    /// <summary>
    /// Position and turn are rolled once for each slot and kept, so copies don't jump about on
    /// later refreshes.
    /// </summary>
    private void PrepareSlots()
    {
        var c = ProductionContainer;
        for (var i = 0; i < c.SlotsCount; i++)
        {
            _slots.Add(new WorkbenchRawMaterialSlot
            {
                Position = StatePosition(i, c.SlotsCount),
                Rotation = new Vector3(0, _random.Range(c.RandomRotation.X, c.RandomRotation.Y), 0),
            });
        }
    }

    private Vector3 StatePosition(int index, int count)
    {
        var beds = ProductionContainer.GardenBeds;
        if (beds.Count == 0)
        {
            return Vector3.Zero;
        }

        if (ProductionContainer.SimplePosition)
        {
            // Slots beyond the last bed share that bed's position.
            return beds[Math.Min(index, beds.Count - 1)].Transform.LocalPosition;
        }

        // Treats the beds as one line laid end to end. Beds of length 2 and 4 with 3 slots give a
        // step of 2: slot 0 starts the first bed, slot 1 at distance 2 starts the second, and slot
        // 2 lies 2 into it.
        var total = beds.Sum(bed => bed.Length);
        var step = count > 0 ? total / count : 0f;
        var free = step * ProductionContainer.RandomShift;
        var at = index * step;
        var start = 0f;
        foreach (var bed in beds)
        {
            if (start <= at && at < start + bed.Length)
            {
                return BedPoint(bed, at - start, free);
            }

            start += bed.Length;
        }

        // Reached when no bed covers the distance, for example when all lengths are zero.
        return BedPoint(beds[0], 0f, free);
    }

    private Vector3 BedPoint(WorkbenchGardenBed bed, float shift, float free)
    {
        // Shifts the point by up to half of free either way: length 4, shift 2 and free 1 give 1.5
        // to 2.5, so t runs from 0.375 to 0.625. The clamp keeps the point on its bed.
        var r = _random.Range(-free / 2, free / 2) + shift;
        var t = bed.Length > 0 ? Math.Clamp(r / bed.Length, 0f, 1f) : 0f;
        return Vector3.Lerp(bed.PointFrom, bed.PointTo, t);
    }

    private void SetSlot(int index, string id, int state)
    {
        var states = ProductionContainer.RawMaterialsStates;
        if (index < 0 || index >= _slots.Count || state < 0 || state >= states.Count)
        {
            return;
        }

        var slot = _slots[index];
        slot.State = state;
        var look = states[state];
        if (!look.Active)
        {
            DropCopy(slot);
            return;
        }

        // A copy of the same item is kept and only placed anew. Without a template the slot stays
        // empty and its id blank, so the next refresh looks again.
        if (slot.Instance == null || slot.InstanceId != id)
        {
            DropCopy(slot);
            var template = ProductionContainer.RawMaterialTemplates.FirstOrDefault(t => t.Id == id);
            if (template != null)
            {
                var copy = template.Template(ProductionContainer.ParentTransform);
                slot.Instance = copy;
                slot.InstanceTransform = copy.Transform;
                // Taken before a state's scale is applied, so repeated refreshes don't multiply
                // the scale up.
                slot.InstanceScale = copy.Transform.LocalScale;
                slot.InstanceId = id;
            }
        }

        if (slot.InstanceTransform is { } node)
        {
            var rotator = Container.RotatorController?.Transform.LocalPosition ?? Vector3.Zero;
            node.LocalPosition = slot.Position + look.Position - rotator;
            node.LocalEulerAngles = slot.Rotation + look.Rotation;
            node.LocalScale = slot.InstanceScale * look.Scale;
        }
    }

    private static void DropCopy(WorkbenchRawMaterialSlot slot)
    {
        if (slot.Instance != null)
        {
            SceneObject.Destroy(slot.Instance);
        }

        slot.Instance = null;
        slot.InstanceTransform = null;
        slot.InstanceId = string.Empty;
    }
}
