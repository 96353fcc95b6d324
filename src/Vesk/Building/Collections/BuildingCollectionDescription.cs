/*
 * Reads the requirements, reward script and page data of a collection from one content record, and
 * throws if the record or its view is null. One loop fills both forms of the requirements, the
 * list for walking through them and the dictionary for lookup by id, so the two agree.
 */
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;
using Vesk.Content.Scripts;

namespace Vesk.Building;

/// <summary>A record of "builder_collections": the items to bring, the reward and the page that shows it.</summary>
public class BuildingCollectionDescription : Description, IBuildingCollectionDescription
{
    private readonly Dictionary<string, int> _required = new(StringComparer.Ordinal);

    public BuildingCollectionDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? throw new InvalidOperationException($"Collection '{id}' has no record");
        var collections = record.GetNode("collections") ?? [];
        var list = new List<KeyValuePair<string, int>>();
        foreach (var itemId in collections.Keys)
        {
            var amount = collections.GetInt(itemId, 0);
            list.Add(new KeyValuePair<string, int>(itemId, amount));
            _required[itemId] = amount;
        }

        Collections = list;
        Reward = ScriptNode.Build(record, "reward", 0);
        View = new CollectionView(id, record.GetNode("view") ?? throw new InvalidOperationException($"Collection '{id}' has a null view"));
    }

    public IReadOnlyList<KeyValuePair<string, int>> Collections { get; }

    public ScriptNode Reward { get; }

    public CollectionView View { get; }

    /// <summary>
    /// True for a listed item even if its amount is 0, which Required alone cannot tell from an
    /// unlisted one.
    /// </summary>
    public bool Requires(string itemId) => _required.ContainsKey(itemId);

    public int Required(string itemId) => _required.TryGetValue(itemId, out var amount) ? amount : 0;
}
