/*
 * Presents one inbox delivery to a storage row and passes the take click on to the model. The
 * displayed count and flags are read from the model on each access, so a change signal only has to
 * tell the view to read again. The constructor binds two signals and Dispose tears both, so the
 * owner must call Dispose when the delivery goes.
 */
using System.Globalization;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;

namespace Vesk.Dialogs.Store;

/// <summary>
/// One delivery in the storage. It follows the delivery and the player's inventories from when it
/// is made until it is disposed, so its row knows at once when room is freed.
/// </summary>
public sealed class StorageItemPresenter : VeskPresenter, IDisposable
{
    private readonly IInventoryStack _inventoryStack;
    private readonly InboxItemModel _inboxItem;
    private readonly InventoryStackView _itemDescr;
    private readonly Player _player;
    private readonly QoSignal _inventoriesSignal;

    public StorageItemPresenter(InboxItemModel item)
    {
        _inboxItem = item;
        _inventoryStack = Core.CreateStack(item.StackID);
        // An unknown stack throws here, before any signal is bound.
        _itemDescr = Refs.InventoryStackViews.Get<InventoryStackView>(item.StackID) ?? throw new KeyNotFoundException(item.StackID);
        _player = Core.Player ?? throw new InvalidOperationException("The game state is not loaded");
        // Kept in a field so that Dispose tears the same signal object that was bound.
        _inventoriesSignal = _player.Character.Inventories.ChangedSignal;
        _inventoriesSignal.Bind(OnChanged);
        _inboxItem.ChangedSignal.Bind(OnChanged);
    }

    public IStorageItemView? View { get; set; }

    public InboxItemModel InboxItem => _inboxItem;

    public string Icon => _itemDescr.Icon;

    public string Title => _itemDescr.LocalizedName;

    public string Count => _inboxItem.Count.ToString(CultureInfo.InvariantCulture);

    public double TsCreated => _inboxItem.TsCreated;

    /// <summary>
    /// Depends on the stack's limit, not the count: an item that stacks only to 1 shows no number
    /// even when several wait.
    /// </summary>
    public bool IsCountVisible => _inventoryStack.MaxAmount() > 1;

    public bool IsItemVisible => _inboxItem.Count > 0;

    public bool IsTakeEnabled => _inboxItem.CanTake(_player);

    public bool IsFullMarkVisible => !IsTakeEnabled;

    /// <summary>
    /// Without a view the change is dropped; a row reads everything again when it attaches.
    /// </summary>
    public void OnChanged() => View?.OnChanged();

    public void OnTakeClicked()
    {
        AudioIfAny?.PlaySound(Sound.Click, false);
        // Checked again at the click, so an emptied delivery or one that cannot be taken is left
        // alone.
        if (_inboxItem.Count > 0 && IsTakeEnabled)
        {
            _inboxItem.Take(_player);
        }
    }

    public void Dispose()
    {
        _inventoriesSignal.Tear(OnChanged);
        _inboxItem.ChangedSignal.Tear(OnChanged);
    }
}
