/*
 * Follows the equipment cells of one model and turns their events into two outputs: a changed-cell
 * event and the latest durability change. The constructor subscribes to each cell and to durable
 * items already worn; after that, the add and remove handlers move the durability subscription
 * along with the items. Dispose undoes the subscriptions and must be called when the view is
 * dropped, since the model's cells otherwise keep it alive.
 */
using Vesk.Content;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Models.Characters;

/// <summary>
/// The scene side's window onto one character's equipment: its cells by tag, the items put on and
/// taken off, and the durability of what is worn. Inventories added to the equipment afterwards
/// are not followed.
/// </summary>
public sealed class CharacterModelView : IDisposable
{
    private readonly References _refs;
    private Dictionary<string, TagInventoryCell>? _equip = new(StringComparer.Ordinal);
    private Action? _updateBodyParts;

    public CharacterModelView(CharacterModel model)
    {
        _refs = QoInjector.Require<References>();
        Model = model;
        foreach (var cell in model.Equip.AllCells())
        {
            // Equipment must consist of tagged cells; another kind of cell fails on this cast.
            var tagged = (TagInventoryCell)cell;
            tagged.StackAdded += OnStackAdded;
            tagged.StackRemoved += OnStackRemoved;
            // An item worn before the view existed raises no StackAdded for it, so it is
            // subscribed here.
            if (tagged.Stack is DurabilityInventoryStack worn)
            {
                worn.DurabilityChanged += OnDurabilityChanged;
            }

            // The tag is the key: if two cells share one, the later cell replaces the earlier in
            // the lookup.
            _equip[tagged.Tag] = tagged;
        }
    }

    public event Action<TagInventoryCell>? OnEqipmentChanged;

    /// <summary>Offered to body generation; nothing in the game raises it.</summary>
    public event Action? UpdateBodyParts
    {
        add => _updateBodyParts += value;
        remove => _updateBodyParts -= value;
    }

    public CharacterModel Model { get; }

    /// <summary>
    /// Throws once the view is disposed, and so do GetEquipCell and GetBodypartId, which read
    /// through it.
    /// </summary>
    public IReadOnlyDictionary<string, TagInventoryCell> Equip => _equip ?? throw new ObjectDisposedException(nameof(CharacterModelView));

    public Selection<DurabilityParams> EqipmentDurability { get; } = new();

    public TagInventoryCell GetEquipCell(string tag) => Equip[tag];

    /// <summary>The body part a slot shows: its empty-slot view, or the worn item's view.</summary>
    public int GetBodypartId(string tag)
    {
        var cell = Equip[tag];
        if (cell.Stack is not { } worn)
        {
            var view = _refs.InventoryViews.Get<InventoryView>(cell.Inventory.Id)!;
            return view.Cells[cell.Id].Bodypart;
        }

        return _refs.InventoryStackViews.Get<InventoryStackView>(worn.Id)!.Bodypart;
    }

    public void Dispose()
    {
        foreach (var cell in Model.Equip.AllCells())
        {
            // Removing a handler that was never added does nothing, so cells that joined the
            // equipment after construction can be walked here too.
            if (cell.Stack is DurabilityInventoryStack worn)
            {
                worn.DurabilityChanged -= OnDurabilityChanged;
            }

            cell.StackAdded -= OnStackAdded;
            cell.StackRemoved -= OnStackRemoved;
        }

        _equip?.Clear();
        _equip = null;
        _updateBodyParts = null;
    }

    private void OnStackAdded(IInventoryCell cell, IInventoryStack stack)
    {
        if (stack is DurabilityInventoryStack durable)
        {
            durable.DurabilityChanged += OnDurabilityChanged;
        }

        OnEqipmentChanged?.Invoke((TagInventoryCell)cell);
    }

    private void OnStackRemoved(IInventoryCell cell, IInventoryStack stack)
    {
        if (stack is DurabilityInventoryStack durable)
        {
            // An item that was taken off must stop reporting, or its later wear would still call
            // this view.
            durable.DurabilityChanged -= OnDurabilityChanged;
        }

        OnEqipmentChanged?.Invoke((TagInventoryCell)cell);
    }

    private void OnDurabilityChanged(DurabilityInventoryStack stack, int oldAmount, int newAmount)
    {
        if (_equip == null)
        {
            return;
        }

        foreach (var (tag, cell) in _equip)
        {
            // Compares by reference because two slots may hold items of the same kind; only the
            // slot with this very stack gives its tag to the record.
            if (ReferenceEquals(cell.Stack, stack))
            {
                EqipmentDurability.Item = new DurabilityParams(tag, stack, oldAmount, newAmount);
            }
        }
    }
}
