/*
 * Reads the display data of one collection from its view node, falling back to empty text, false
 * or an empty dictionary.
 */
using Vesk.Content.Raw;

namespace Vesk.Building;

/// <summary>What the collection page shows of one collection.</summary>
public class CollectionView
{
    public CollectionView(string id, Dictionary<string, object?> node)
    {
        Id = id;
        Name = node.GetString("name", string.Empty);
        DialogID = node.GetString("dialog_id", string.Empty);
        Description = node.GetString("description", string.Empty);
        Sprite = node.GetString("sprite", string.Empty);
        TitleIcon = node.GetString("icon", string.Empty);
        HideBackground = node.GetBool("hide_background", false);
        // These numbers belong to the view and are read separately from the required amounts in
        // the description. A null node becomes an empty dictionary, so Collections itself is not
        // null.
        var collections = node.TryGetNode("collections") ?? [];
        Collections = collections.Keys.ToDictionary(key => key, key => collections.GetInt(key, 0), StringComparer.Ordinal);
    }

    public string Id { get; }

    public string Name { get; }

    public string DialogID { get; }

    public string Description { get; }

    public string Sprite { get; }

    public string TitleIcon { get; }

    public bool HideBackground { get; }

    public IReadOnlyDictionary<string, int> Collections { get; }
}
