/*
 * Adds a count label to the base class's icon handling. Init subscribes to the stack's amount and
 * draws the count; each change redraws it and reports the stack to the view model. Dispose hides
 * the label and unsubscribes, so each Init needs its Dispose.
 */
using System.Globalization;
using Vesk.Dialogs.Grid;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Stacks;

/// <summary>A counted stack: its icon and, when more than one fits, its count.</summary>
public sealed class LimitedStackController : StackControllerBase<LimitedInvetoryStack>
{
    /// <summary>
    /// Kept from the last RefreshCount, so that SetEnabled(true) does not bring up a label for a
    /// stack that shows no count.
    /// </summary>
    private bool _isLabelVisible;

    public LimitedStackController(InventoryViewModel viewModel, InventoryCellContainer container, LimitedInvetoryStack stack)
        : base(viewModel, container, stack)
    {
    }

    public override void Init()
    {
        base.Init();
        Stack.AmountChanged += OnAmountChanged;
        RefreshCount();
    }

    public override void SetEnabled(bool state)
    {
        base.SetEnabled(state);
        Container.CountLabel?.SceneObject.SetActive(_isLabelVisible && state);
    }

    public override void Dispose()
    {
        Container.CountLabel?.SceneObject.SetActive(false);
        Stack.AmountChanged -= OnAmountChanged;
        base.Dispose();
    }

    private void OnAmountChanged(IInventoryStack stack, int oldAmount, int newAmount)
    {
        RefreshCount();
        InventoryViewModel.ResourceChanged.Item = Stack;
    }

    private void RefreshCount()
    {
        var amount = Stack.GetAmount();
        // A stack of 1 out of 10 shows "1"; 1 out of 1 shows no count, nor does an amount of 0.
        _isLabelVisible = amount > 0 && Stack.MaxAmount() > 1;
        if (Container.CountLabel is { } label)
        {
            label.SceneObject.SetActive(_isLabelVisible);
            if (_isLabelVisible)
            {
                label.Text = amount.ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
