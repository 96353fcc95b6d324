/*
 * Collects deliveries and relays their arrival and departure as signals. Add stamps a new item
 * with the timer engine's time and stores it; the item hooks bind to its EndedSignal, so an item
 * emptied by Take removes itself through OnItemEnded.
 */
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>Deliveries waiting for the player, under "1", "2", ... in arrival order; a delivery taken to zero leaves.</summary>
public class InboxModel : IndexedCollection<InboxItemModel>
{
    private readonly QoSignalEmitter<InboxItemModel> _addedSignal = new();
    private readonly QoSignalEmitter<InboxItemModel> _removedSignal = new();

    public QoSignal<InboxItemModel> AddedSignal => _addedSignal;

    public QoSignal<InboxItemModel> RemovedSignal => _removedSignal;

    public IReadOnlyList<InboxItemModel> Items => this.ToList();

    public void Add(string stackId, int amount)
    {
        var item = new InboxItemModel(stackId, amount, QoInjector.Require<QoTimerEngine>().Now);
        Add(item);
        GameStateAccess.Analytics?.TrackInboxAdd(stackId, amount);
        // Emitted last, so listeners find the item already stored in the inbox.
        _addedSignal.Emit(item);
    }

    /// <summary>
    /// A dictionary yields a blank item with its fields registered; a value of another type yields
    /// null.
    /// </summary>
    protected override InboxItemModel? CreateEntry(string dataKey, object? dataValue) =>
        dataValue is Dictionary<string, object?> ? new InboxItemModel() : null;

    protected override void OnItemAdded(InboxItemModel item)
    {
        base.OnItemAdded(item);
        item.EndedSignal.Bind(OnItemEnded);
    }

    protected override void OnItemRemoved(InboxItemModel item)
    {
        base.OnItemRemoved(item);
        // Undoes the binding from OnItemAdded, so a removed item no longer calls back into this
        // inbox.
        item.EndedSignal.Tear(OnItemEnded);
        _removedSignal.Emit(item);
    }

    private void OnItemEnded(InboxItemModel item) => Remove(item);
}
