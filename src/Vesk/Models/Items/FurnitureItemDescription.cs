namespace Vesk.Models.Items;

/// <summary>An item that is placed as furniture.</summary>
public class FurnitureItemDescription : ItemDescription
{
    public FurnitureItemDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
    }
}
