/*
 * Steps through the stacks of the item's last purchase with one cursor, _currentIndex, which only
 * moves forward. The constructor copies the stacks and makes an empty cell presenter for each. For
 * every reveal the view reads the current stack, then calls AdvanceNextStack, then ShowStack with
 * the index it noted before. The counter, the button text and the end tests all follow from the
 * cursor.
 */
using System.Globalization;
using Vesk.App.Flow.Bank;
using Vesk.App.View;
using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Cells;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Store;

/// <summary>
/// Reveals what a gacha purchase granted, one stack per tap, in the order the purchase recorded
/// them. The stacks are already in the storage; this only shows them.
/// </summary>
public sealed class StoreGachaDialogPresenter : VeskDialogPresenter
{
    public const string OpenTerm = "bank.gacha.open";

    private readonly List<StackPresenter> _presenters = [];
    private readonly IBankItem _bankItem;
    private readonly (string StackId, int Count)[] _stacks;
    private int _currentIndex;

    public StoreGachaDialogPresenter(IBankItem bankItem)
    {
        SetCloseOnShade(false);
        _bankItem = bankItem;
        // Without a recorded result the array is empty, so the dialog counts as finished at once
        // and its button offers to close.
        _stacks = bankItem.LastPurchaseResult?.Stacks.ToArray() ?? [];
        foreach (var _ in _stacks)
        {
            _presenters.Add(new StoreStackPresenter());
        }
    }

    public override string Header => Texts.Get(_bankItem.Name);

    public int StacksCount => _stacks.Length;

    public int CurrentStackIndex => _currentIndex;

    public InventoryStackView? CurrentStackView =>
        _currentIndex < _stacks.Length ? Refs.InventoryStackViews.Get<InventoryStackView>(_stacks[_currentIndex].StackId) : null;

    /// <summary>
    /// Counts the stacks still to reveal, the current one included: three stacks read "x 3", "x 2",
    /// "x 1" and then nothing.
    /// </summary>
    public string CounterText => _stacks.Length - _currentIndex > 0
        ? string.Format(CultureInfo.InvariantCulture, "x {0}", _stacks.Length - _currentIndex)
        : string.Empty;

    public bool IsCounterVisible => _stacks.Length > 1;

    public bool IsTall => _stacks.Length > 1;

    public string OpenButtonText => Texts.Get(_currentIndex < _stacks.Length ? OpenTerm : PopupController.CloseTerm);

    /// <summary>
    /// Stays true past the end: with three stacks it holds at 2 and 3, while IsFinished holds only
    /// from 3.
    /// </summary>
    public bool IsLastItem => _currentIndex >= _stacks.Length - 1;

    public bool IsFinished => _currentIndex >= _stacks.Length;

    public StackPresenter? GetSlotPresenter(int index) => index < _presenters.Count ? _presenters[index] : null;

    public void ShowStack(int index) => _presenters[index].SetStack(_stacks[index].StackId, _stacks[index].Count);

    public void AdvanceNextStack() => _currentIndex++;
}
