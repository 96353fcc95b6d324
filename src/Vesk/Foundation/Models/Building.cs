namespace Vesk.Foundation;

/// <summary>The base of every building on the base grid: an entity with its cell in "x" and "y".</summary>
public class Building : Entity
{
    private const string OldValueKey = "value";

    private readonly QoSchemeValue<int> _x = new(0);
    private readonly QoSchemeValue<int> _y = new(0);

    public Building(string id)
        : base(id)
    {
        AddEntry("x", _x);
        AddEntry("y", _y);
    }

    public int X => _x.Value;

    public int Y => _y.Value;

    /// <summary>Footprint in cells along x.</summary>
    public virtual int SizeX => 1;

    /// <summary>Footprint in cells along y (the description's z for furniture).</summary>
    public virtual int SizeY => 1;

    /// <summary>
    /// Saves of the first build keep the one number of a building (a grade, a rotation) under "value":
    /// where the key of today is absent, the old one is read into it, so the next save writes it anew.
    /// </summary>
    protected static void TakeOldValueKey(Dictionary<string, object?> parentNode, string dataKey, string key)
    {
        ArgumentNullException.ThrowIfNull(parentNode);
        if (parentNode.TryGetValue(dataKey, out var stored) && stored is Dictionary<string, object?> data
            && !data.ContainsKey(key) && data.TryGetValue(OldValueKey, out var old))
        {
            data[key] = old;
            data.Remove(OldValueKey);
        }
    }

    public void SetPosition(int x, int y)
    {
        _x.Value = x;
        _y.Value = y;
    }
}
