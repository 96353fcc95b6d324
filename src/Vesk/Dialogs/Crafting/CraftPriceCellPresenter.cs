/*
 * Keeps one price entry and feeds its item and needed amount to the base stack cell, while the
 * held amount and CanPay are asked of the entry at each read and not stored.
 */
using System.Globalization;
using Vesk.Content.Prices;
using Vesk.Dialogs.Cells;
using Vesk.Models.Inventories;

namespace Vesk.Dialogs.Crafting;

/// <summary>One ingredient of the selected recipe: what is held against what is needed.</summary>
public sealed class CraftPriceCellPresenter : StackPresenter
{
    public const string NeededPrefix = "/";

    private StackPriceEntry? _stackPrice;

    public string CurrentAmount => _stackPrice == null ? string.Empty : _stackPrice.GetCurrentAmount().ToString(CultureInfo.InvariantCulture);

    public bool CanPay => _stackPrice != null && _stackPrice.CanPay();

    public StackPriceEntry? Entry => _stackPrice;

    public void SetStackPriceEntry(StackPriceEntry? entry)
    {
        _stackPrice = entry;
        if (entry != null)
        {
            // The cast throws if the entry's stack id resolves to a reference that is not an
            // InventoryStackView.
            SetStack((InventoryStackView)Refs.InventoryStackViews[entry.Stack], entry.Amount, NeededPrefix);
        }
        else
        {
            SetStack(null, 0, string.Empty);
        }
    }
}
