/*
 * Keeps one StorageItemPresenter per inbox delivery, in a dictionary keyed by the delivery. The
 * constructor fills it from the inbox; attaching binds the inbox signals and then reconciles the
 * dictionary with what changed in between. New presenters are announced through ItemAddedSignal,
 * while removed ones are disposed without a signal.
 */
using Vesk.App.View;
using Vesk.Foundation;
using Vesk.Models.Progression;

namespace Vesk.Dialogs.Store;

/// <summary>The storage tab: a presenter per delivery waiting in the player's inbox.</summary>
public sealed class StoragePanelPresenter : VeskPresenter
{
    private readonly QoSignalEmitter<StorageItemPresenter> _itemAddedSignal = new();
    private readonly Dictionary<InboxItemModel, StorageItemPresenter> _itemPresenters = [];

    public StoragePanelPresenter()
    {
        foreach (var item in Inbox.Items)
        {
            _itemPresenters[item] = new StorageItemPresenter(item);
        }
    }

    public QoSignal<StorageItemPresenter> ItemAddedSignal => _itemAddedSignal;

    /// <summary>Oldest first; deliveries of one moment keep their order.</summary>
    public IEnumerable<StorageItemPresenter> ItemPresenters => _itemPresenters.Values.OrderBy(p => p.TsCreated);

    private InboxModel Inbox => Core.Player?.Inbox ?? throw new InvalidOperationException("The game state is not loaded");

    public void OnInboxAdded(InboxItemModel item)
    {
        // Attaching offers the whole inbox again, so known deliveries must be skipped: a second
        // presenter would replace the first without disposing it and give the panel a duplicate
        // row.
        if (_itemPresenters.ContainsKey(item))
        {
            return;
        }

        var presenter = new StorageItemPresenter(item);
        _itemPresenters[item] = presenter;
        _itemAddedSignal.Emit(presenter);
    }

    public void OnInboxRemoved(InboxItemModel item)
    {
        if (_itemPresenters.Remove(item, out var presenter))
        {
            presenter.Dispose();
        }
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        var inbox = Inbox;
        Bind(inbox.AddedSignal, OnInboxAdded);
        Bind(inbox.RemovedSignal, OnInboxRemoved);

        // Taken while the store was closed: their presenters go now.
        foreach (var gone in _itemPresenters.Keys.Where(item => !inbox.Contains(item)).ToList())
        {
            // Removing changes the dictionary, which is why the loop runs over a copied list of
            // keys.
            OnInboxRemoved(gone);
        }

        // Picks up deliveries that arrived while nothing was bound.
        foreach (var item in inbox.Items)
        {
            OnInboxAdded(item);
        }
    }
}
