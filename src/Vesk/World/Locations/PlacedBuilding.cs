using Vesk.Foundation;

namespace Vesk.World.Locations;

/// <summary>One placed prebuilt building: its id, cell and grade or rotation.</summary>
public class PlacedBuilding : QoSchemeObject
{
    private readonly QoSchemeValue<string> _id = new(string.Empty);
    private readonly QoSchemeValue<int> _x = new(0);
    private readonly QoSchemeValue<int> _y = new(0);
    private readonly QoSchemeValue<int> _value = new(0);

    public PlacedBuilding()
    {
        AddEntry("id", _id);
        AddEntry("x", _x);
        AddEntry("y", _y);
        AddEntry("value", _value);
    }

    public PlacedBuilding(string id, int x, int y, int value)
        : this()
    {
        _id.Value = id;
        _x.Value = x;
        _y.Value = y;
        _value.Value = value;
    }

    public string Id => _id.Value;

    public int X => _x.Value;

    public int Y => _y.Value;

    /// <summary>The grade of a foundation or wall, the rotation of a furniture.</summary>
    public int Value => _value.Value;
}
