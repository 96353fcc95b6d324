namespace Vesk.Foundation;

/// <summary>The base of every building on the base grid: an entity with its cell in "x" and "y".</summary>
public class Building : Entity
{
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

    public void SetPosition(int x, int y)
    {
        _x.Value = x;
        _y.Value = y;
    }
}
