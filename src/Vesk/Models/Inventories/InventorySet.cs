using System.Collections;
using System.Globalization;
using System.Runtime.InteropServices;
using Vesk.Content.Raw;
using Vesk.Foundation;
using Vesk.Models.Characters;

namespace Vesk.Models.Inventories;

/// <summary>
/// Named inventories of one owner in one role, saved under the owner's key. Every operation that
/// changes the contents emits <see cref="BeforeChangedSignal"/> first and ends by rebuilding the
/// caches and emitting the changed signal at once.
/// </summary>
public partial class InventorySet : QoSchemeContainer<Inventory>, IInventorySet
{
    private readonly QoSignalEmitter _beforeChangedSignal = new(false);
    private readonly Dictionary<string, int> _stackCache = new(StringComparer.Ordinal);
    private int _emptyCache;

    public InventorySet(CharacterModel? character)
        : base(DataPolicy.CreateEntry)
    {
        this.Character = character;
    }

    public event Action<IInventorySet, IInventory>? InventoryAdded;

    public event Action<IInventorySet, IInventory>? InventoryRemoved;

    public CharacterModel? Character { get; }

    public CharacterModel? Owner => Character;

    public QoSignal BeforeChangedSignal => _beforeChangedSignal;

    /// <summary>Per stack id present: the room left in the cells holding it.</summary>
    public IReadOnlyDictionary<string, int> StackCache => _stackCache;

    public int EmptyCache => _emptyCache;

    public Inventory this[string inventoryKey] => Entries[inventoryKey];

    IInventory IInventorySet.this[string inventoryKey] => this[inventoryKey];

    public bool HasInventory(string inventoryKey) => Entries.ContainsKey(inventoryKey);

    public IEnumerator<IInventory> GetEnumerator() => Entries.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// The first stack with the item tag, in walk order, outside cells tagged with one of the ignored tags:
    /// what GetStacks gives first, found without allocating, since the worn weapon is asked for every frame.
    /// </summary>
    public T? FirstStack<T>(string itemTag, IReadOnlyCollection<string>? ignoreTags = null)
        where T : class, IInventoryStack
    {
        foreach (var inventory in Entries.Values)
        {
            var cells = inventory.CellList;
            for (var i = 0; i < cells.Count; i++)
            {
                var cell = cells[i];
                if (cell.Stack is not { } held)
                {
                    continue;
                }

                if (ignoreTags != null && cell is TagInventoryCell tagged && ignoreTags.Contains(tagged.Tag))
                {
                    continue;
                }

                if (held.Tags.Contains(itemTag))
                {
                    return (T)held;
                }
            }
        }

        return null;
    }

    /// <summary>The inventories in walk order, as their own class.</summary>
    public Dictionary<string, Inventory>.ValueCollection Inventories => Entries.Values;

    public void AddInventory(string inventoryKey, string inventoryType)
    {
        if (Entries.ContainsKey(inventoryKey))
        {
            throw new ArgumentException(string.Concat("Inventory key '", inventoryKey, "' is already in use"), nameof(inventoryKey));
        }

        var inventory = new Inventory(this, inventoryKey, inventoryType);
        BeforeChanged();
        AddEntry(inventoryKey, inventory);
        ChangedEmitter.Listen(inventory.ChangedSignal);
        InventoryAdded?.Invoke(this, inventory);
        Changed();
    }

    public void RemoveInventory(string inventoryKey)
    {
        if (!Entries.TryGetValue(inventoryKey, out var inventory))
        {
            return;
        }

        BeforeChanged();
        ChangedEmitter.Forget(inventory.ChangedSignal);
        RemoveEntry(inventoryKey);
        InventoryRemoved?.Invoke(this, inventory);
        Changed();
    }

    public bool CanAdd(string stackId) => _emptyCache > 0 || (_stackCache.TryGetValue(stackId, out var room) && room > 0);

    public void RemoveStack(IInventoryCell cell)
    {
        if (!Owns(cell))
        {
            throw new ArgumentException(null, nameof(cell));
        }

        BeforeChanged();
        cell.Remove();
        Changed();
    }

    public void RemoveStack(IInventoryStack stack)
    {
        foreach (var inventory in Entries.Values)
        {
            foreach (var cell in inventory.CellList)
            {
                if (ReferenceEquals(cell.Stack, stack))
                {
                    RemoveStack(cell);
                    return;
                }
            }
        }
    }

    /// <summary>The first empty cell that takes the stack from no source, skipping the inventory keyed by the index's text.</summary>
    public IInventoryCell? FindEmptyCell(IInventoryStack stack, int excludeInventoryIndex)
    {
        var excluded = excludeInventoryIndex.ToString(CultureInfo.InvariantCulture);
        foreach (var inventory in Entries.Values)
        {
            if (inventory.Key == excluded)
            {
                continue;
            }

            foreach (var cell in inventory.CellList)
            {
                if (cell.IsEmpty() && cell.CanAdd(stack, null))
                {
                    return cell;
                }
            }
        }

        return null;
    }

    public bool Owns(IInventoryCell cell) => ReferenceEquals(cell.Inventory.Inventories, this);

    public void UpdateCache()
    {
        _stackCache.Clear();
        _emptyCache = 0;
        foreach (var inventory in Entries.Values)
        {
            foreach (var cell in inventory.CellList)
            {
                if (cell.Stack is not { } held)
                {
                    _emptyCache++;
                    continue;
                }

                // One lookup per cell: the cache is rebuilt after every operation of the set.
                ref var room = ref CollectionsMarshal.GetValueRefOrAddDefault(_stackCache, held.Id, out _);
                room += held.MaxAmount() - held.GetAmount();
            }
        }
    }

    protected void BeforeChanged() => _beforeChangedSignal.Emit();

    protected void Changed()
    {
        UpdateCache();
        ChangedEmitter.Emit();
    }

    protected override Inventory? CreateEntry(string dataKey, object? dataValue)
    {
        if (dataValue is not Dictionary<string, object?> data)
        {
            return null;
        }

        var inventory = new Inventory(this, dataKey, data.GetString("id", string.Empty));
        ChangedEmitter.Listen(inventory.ChangedSignal);
        return inventory;
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        UpdateCache();
    }
}
