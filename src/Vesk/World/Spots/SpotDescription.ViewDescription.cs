using Vesk.Content.Raw;

namespace Vesk.World.Spots;

public partial class SpotDescription
{
    /// <summary>The spot's object template and its placement rule ("center", "corner" or a random free slot).</summary>
    public sealed class ViewDescription
    {
        public ViewDescription(Dictionary<string, object?> node)
        {
            prefab = node.GetString("prefab", string.Empty);
            placement = node.GetString("placement", string.Empty);
        }

        public string prefab { get; }

        public string placement { get; }
    }
}
