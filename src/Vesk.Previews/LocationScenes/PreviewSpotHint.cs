using Vesk.Models.Progression;

namespace Vesk.Previews.LocationScenes;

/// <summary>A lore hint of a preview: the spot stands in the world without a player's hint pool behind it.</summary>
internal sealed class PreviewSpotHint(string id, SpotDescription description) : ISpotHint
{
    public string Id { get; } = id;

    public SpotDescription Description { get; } = description;

    public bool IsRead { get; private set; }

    public void Read() => IsRead = true;

    public void Free()
    {
    }
}
