namespace Vesk.Engine.Navigation;

/// <summary>
/// Which areas a walker may enter and what stepping on each costs. Costs multiply the length walked
/// in the area; a cost below 1 makes the search heuristic weaker, never wrong.
/// </summary>
public sealed class NavigationQueryFilter
{
    private readonly float[] _costs = new float[NavigationAreas.Count];

    // Indexed by a cell's code (its area, or covered): what the search reads instead of testing bits.
    private readonly bool[] _passable = new bool[256];
    private readonly float[] _codeCosts = new float[256];
    private int _areaMask = NavigationAreas.AllAreas;

    public NavigationQueryFilter()
    {
        Array.Fill(_costs, 1f);
        UpdateMinCost();
    }

    /// <summary>One bit per area id; cells whose area bit is clear are not entered.</summary>
    public int AreaMask
    {
        get => _areaMask;
        set
        {
            _areaMask = value;
            UpdateMinCost();
        }
    }

    /// <summary>The cheapest cost among the allowed areas: the search scales its estimate by it.</summary>
    public float MinCost { get; private set; }

    internal static NavigationQueryFilter Default { get; } = new();

    public bool Allows(int area) => (_areaMask & (1 << area)) != 0;

    public float GetAreaCost(int area) => _costs[area];

    public void SetAreaCost(int area, float cost)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(area);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(area, NavigationAreas.Count);
        if (!(cost >= 0.01f) || float.IsInfinity(cost))
        {
            throw new ArgumentOutOfRangeException(nameof(cost), cost, "An area cost must be a finite number of at least 0.01.");
        }

        _costs[area] = cost;
        UpdateMinCost();
    }

    internal bool[] Passable => _passable;

    /// <summary>Cost by cell code; only read for passable codes.</summary>
    internal float[] CodeCosts => _codeCosts;

    private void UpdateMinCost()
    {
        for (var area = 0; area < NavigationAreas.Count; area++)
        {
            _passable[area] = Allows(area) && area != NavigationAreas.NotWalkable;
            _codeCosts[area] = _costs[area];
        }

        var min = float.MaxValue;
        for (var area = 0; area < NavigationAreas.Count; area++)
        {
            if (Allows(area) && _costs[area] < min)
            {
                min = _costs[area];
            }
        }

        MinCost = min == float.MaxValue ? 1f : min;
    }
}
