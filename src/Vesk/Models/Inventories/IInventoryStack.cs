using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.Models.Inventories;

/// <summary>What a cell holds: a count of one item, or one item that wears out.</summary>
public interface IInventoryStack : IIdentified, ITyped, QoSchemeNode
{
    /// <summary>After any change of amount or durability.</summary>
    event Action<IInventoryStack>? Changed;

    event Action<IInventoryStack, int, int>? AmountChanged;

    IReadOnlySet<string> Tags { get; }

    bool Useable { get; }

    ScriptNode UseScript { get; }

    int GetAmount();

    int MaxAmount();

    /// <summary>Applies as much of diff as the stack allows; returns the part that was not applied.</summary>
    int ChangeAmount(int diff);

    bool IsEmpty();

    bool CanMerge(IInventoryStack stack);

    void Merge(IInventoryStack stack);

    /// <summary>A twin with the same id and contents, attached to no document.</summary>
    IInventoryStack Clone();
}
