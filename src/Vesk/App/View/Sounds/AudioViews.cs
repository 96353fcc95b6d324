/*
 * Builds one AudioView per section entry, from descriptions or from raw nodes, with one shared
 * timer and ids compared by exact case.
 */
using Vesk.Content.Descriptions;

namespace Vesk.App.View.Sounds;

/// <summary>The sound effects of the reference section "audio_views", by id.</summary>
public sealed class AudioViews : Dictionary<string, AudioView>
{
    public AudioViews()
        : base(StringComparer.Ordinal)
    {
    }

    public AudioViews(IEnumerable<Description> section, Func<double> timer)
        : this()
    {
        foreach (var d in section)
        {
            // Add throws on a repeated id, so a duplicate stops the load.
            Add(d.Id, new AudioView(d.Id, d.Node, timer));
        }
    }

    public AudioViews(Dictionary<string, object?> section, Func<double> timer)
        : this()
    {
        foreach (var (id, node) in section)
        {
            // A node that is not a dictionary becomes null, which AudioView reads as an empty one.
            Add(id, new AudioView(id, node as Dictionary<string, object?>, timer));
        }
    }
}
