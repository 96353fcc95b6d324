using Vesk.Foundation;
using Vesk.Models.Progression;

namespace Vesk.World.Spots;

/// <summary>A lore spot of a location, bound to the hint it shows; saved as its hint's id.</summary>
public class Spot : Entity
{
    private readonly ISpotHint _spotHint;
    private SpotCollection? _collection;

    public Spot(ISpotHint spotHint)
        : base(spotHint.Id)
    {
        _spotHint = spotHint;
    }

    public ISpotHint SpotHint => _spotHint;

    public SpotDescription Description => _spotHint.Description;

    /// <summary>The localisation term of the spot's text.</summary>
    public string Text => "spot." + Id + ".text";

    public bool IsRead => _spotHint.IsRead;

    internal void SetCollection(SpotCollection? collection) => _collection = collection;

    /// <summary>Reads the hint; a small spot is used up and leaves its location at once.</summary>
    public void Read()
    {
        _spotHint.Read();
        if (!Description.IsLarge)
        {
            _collection?.Remove(this);
        }
    }

    public void Free() => _spotHint.Free();
}
