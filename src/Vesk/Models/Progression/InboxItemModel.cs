/*
 * Holds a saved stack id, count and creation time, and moves the goods into the player's carried
 * inventories. Each Take moves at most one full stack, limited by free space, and lowers the
 * count. When the count reaches zero the item signals its end, and the InboxModel that owns it
 * removes it.
 */
using Vesk.Content;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Models.Progression;

/// <summary>One delivery waiting in the inbox: an amount of one stack id, taken one stack's worth at a time.</summary>
public class InboxItemModel : Entity
{
    private readonly QoSchemeValue<string> _stack = new(string.Empty);
    private readonly QoSchemeValue<int> _count = new(0);
    private readonly QoSchemeValue<double> _created = new(0);
    private readonly QoSignalEmitter<InboxItemModel> _endedSignal = new();

    /// <summary>
    /// Registers the saved fields under their data keys; InboxModel uses this blank form when it
    /// recreates an entry from a dictionary.
    /// </summary>
    public InboxItemModel()
        : base("inbox")
    {
        AddEntry("stack", _stack);
        AddEntry("count", _count);
        AddEntry("created", _created);
    }

    public InboxItemModel(string stackId, int count, double created)
        : this()
    {
        _stack.Value = stackId;
        _count.Value = count;
        _created.Value = created;
    }

    public string StackID => _stack.Value ?? string.Empty;

    public int Count => _count.Value;

    public double TsCreated => _created.Value;

    public QoSignal<InboxItemModel> EndedSignal => _endedSignal;

    public bool CanTake(IEntity player) => Carried(player).CanAdd(StackID);

    public void Take(IEntity player)
    {
        var set = Carried(player);
        var full = InventoryStackFactory.Create(StackID);
        var max = full.MaxAmount();
        full.ChangeAmount(max);
        var room = set.StackAmountFreeSpace(full);
        // The smallest of free space, remaining count and stack size wins: with a count of 50, a
        // stack size of 20 and room for 7, 7 are moved and 43 stay.
        var amount = Math.Min(room, Math.Min(_count.Value, max));
        var whole = amount / max;
        var rest = amount % max;
        for (var i = 0; i < whole; i++)
        {
            set.AddStack(full.Clone());
        }

        if (rest > 0)
        {
            var part = full.Clone();
            // ChangeAmount takes a difference, so the clone's present amount is subtracted to land
            // exactly on the rest.
            part.ChangeAmount(rest - part.GetAmount());
            set.AddStack(part);
        }

        GameStateAccess.Analytics?.TrackInboxTake(StackID, amount);
        _count.Value -= amount;
        ChangedEmitter.Emit();
        // Checked after the subtraction and the change signal, since the handler of this signal
        // removes the item from the inbox.
        if (_count.Value <= 0)
        {
            _endedSignal.Emit(this);
        }
    }

    private static InventorySet Carried(IEntity player) => player.Get<CharacterModel>("character").Inventories;
}
