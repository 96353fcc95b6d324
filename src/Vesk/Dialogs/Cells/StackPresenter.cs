/*
 * Holds what an item cell shows: a stack view record, a count with a prefix, and the item's
 * maximum amount. The constructors and the id overload all lead to the main SetStack, which stores
 * the values and then tells the attached view to redraw. The view reads them back through the
 * virtual properties, which derived presenters can override. Tooltips go through the app flow and
 * are skipped when it isn't bound.
 */
using System.Globalization;
using System.Numerics;
using Vesk.App.Flow.Controllers;
using Vesk.App.View;
using Vesk.Content.Raw;
using Vesk.Foundation;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;

namespace Vesk.Dialogs.Cells;

/// <summary>The shared item cell of crafting, recipes, the store and the gacha: a stack view record and a count.</summary>
public class StackPresenter : VeskPresenter
{
    public const int TooltipOffset = 40;

    private InventoryStackView? _stack;
    private int _count;
    private string _countPrefix = string.Empty;
    /// <summary>
    /// With the default of 1, IsCountVisible stays false until SetStack finds a larger maximum.
    /// </summary>
    private int _maxCount = 1;

    public StackPresenter()
    {
    }

    /// <summary>An id missing from the stack views fails with key-not-found.</summary>
    public StackPresenter(string stackId, int amount)
    {
        SetStack(stackId, amount);
    }

    public StackPresenter(InventoryStackView stack)
    {
        // A count of 0 keeps the number hidden, so only the picture shows.
        SetStack(stack, 0, string.Empty);
    }

    public StackPresenter(SingleStackDescription description)
    {
        SetStack(description.View, description.Amount, string.Empty);
    }

    public IStackView? StackView { get; set; }

    /// <summary>Stores the record only; nobody is told.</summary>
    public InventoryStackView? Stack
    {
        get => _stack;
        // Count and maximum keep their former values as well; use SetStack to change the record
        // and have it redrawn.
        set => _stack = value;
    }

    public int CountValue => _count;

    public int MaxCount => _maxCount;

    public virtual string? Sprite => _stack?.Sprite;

    public virtual string Count => _countPrefix + _count.ToString(CultureInfo.InvariantCulture);

    public virtual bool IsStackVisible => _stack != null;

    /// <summary>
    /// Five of an item with a maximum of 20 show their number; five with a maximum of 1 don't, and
    /// neither does a count of 0.
    /// </summary>
    public virtual bool IsCountVisible => _count > 0 && _maxCount > 1;

    public void SetStack(string stackId, int amount) => SetStack((InventoryStackView)Refs.InventoryStackViews[stackId], amount, string.Empty);

    public void SetStack(InventoryStackView? newStack, int newCount, string prefix)
    {
        _stack = newStack;
        _count = newCount;
        _countPrefix = prefix ?? string.Empty;
        // Looked up once here and kept, so reading IsCountVisible costs no search of the nodes.
        _maxCount = newStack == null ? 1 : MaxAmountOf(newStack.Id);
        // Comes last because the view reads the new values during this call. With no view
        // attached, they wait until one is.
        StackView?.OnStackChanged();
    }

    public void ShowTooltip(Vector3 position)
    {
        if (_stack == null || !QoInjector.IsBound<App.Flow.VeskAppFlow>() || Flow.Tip is not { } tip)
        {
            return;
        }

        tip.ShowTooltip(new TooltipParams(position, TooltipOffset, _stack.LocalizedName, _stack.LocalizedTooltip));
    }

    public void HideTooltip()
    {
        if (QoInjector.IsBound<App.Flow.VeskAppFlow>())
        {
            Flow.Tip?.HideTooltip();
        }
    }

    /// <summary>
    /// A missing table, a missing item or a missing "max_amount" each gives 1, which hides the
    /// count.
    /// </summary>
    private int MaxAmountOf(string stackId) =>
        Refs.GetNode("inventory_stacks")?.TryGetNode(stackId) is { } node ? node.GetInt("max_amount", 1) : 1;
}
