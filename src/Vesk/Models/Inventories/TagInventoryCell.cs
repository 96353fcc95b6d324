using Vesk.Content.Raw;

namespace Vesk.Models.Inventories;

/// <summary>Takes only stacks carrying its tag; equipment slots are tag cells named by their tag.</summary>
public class TagInventoryCell : InventoryCell
{
    public TagInventoryCell(Inventory inventory, string id, Dictionary<string, object?>? node)
        : base(inventory, id, node)
    {
        Tag = node?.GetString("tag", string.Empty) ?? string.Empty;
    }

    public string Tag { get; }

    public override bool CanAdd(IInventoryStack stack, IInventoryCell? stackCell) => stack.Tags.Contains(Tag);

    public override bool CanRemove(IInventoryCell? other) => true;
}
