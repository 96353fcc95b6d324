using System.Numerics;

namespace Vesk.Engine.Navigation;

/// <summary>
/// The walkable surface of a flat location: square cells over the ground plane, each with an area id
/// and a count of the obstacles that cover it. A cell is walkable for a walker when no obstacle covers
/// it, its area is not <see cref="NavigationAreas.NotWalkable"/> and the walker's mask lets its area in.
/// Heights are ignored; every point the grid hands out lies at height 0.
/// </summary>
public sealed partial class NavigationGrid
{
    public const float DefaultCellSize = 0.5f;

    internal const byte CoveredCode = 255;

    private readonly byte[] _areas;
    private readonly ushort[] _obstacleCounts;

    // The area of each cell, or CoveredCode while an obstacle covers it: the one byte a search reads per cell.
    private readonly byte[] _codes;
    private readonly float _inverseCellSize;

    /// <param name="minX">The west edge of the grid.</param>
    /// <param name="minZ">The south edge of the grid.</param>
    /// <param name="sizeX">The extent along X; rounded up to whole cells.</param>
    /// <param name="sizeZ">The extent along Z; rounded up to whole cells.</param>
    /// <param name="agentRadius">How far obstacles are widened so that a walker's centre keeps its body clear of them.</param>
    /// <param name="cellSize">The side of one cell.</param>
    public NavigationGrid(float minX, float minZ, float sizeX, float sizeZ, float agentRadius = 0.35f, float cellSize = DefaultCellSize)
    {
        if (!(cellSize > 0f) || !(sizeX > 0f) || !(sizeZ > 0f) || !(agentRadius >= 0f) || !float.IsFinite(minX) || !float.IsFinite(minZ))
        {
            throw new ArgumentOutOfRangeException(nameof(sizeX), "A navigation grid needs a finite origin, a positive size and cell size and a radius of at least 0.");
        }

        CellSize = cellSize;
        _inverseCellSize = 1f / cellSize;
        MinX = minX;
        MinZ = minZ;
        Width = (int)MathF.Ceiling(sizeX * _inverseCellSize - 1e-4f);
        Height = (int)MathF.Ceiling(sizeZ * _inverseCellSize - 1e-4f);
        if ((long)Width * Height > 16_000_000)
        {
            throw new ArgumentOutOfRangeException(nameof(sizeX), "A navigation grid of more than 16 million cells is not supported.");
        }

        AgentRadius = agentRadius;
        _areas = new byte[Width * Height];
        _obstacleCounts = new ushort[Width * Height];
        _codes = new byte[Width * Height];
        _pathfinder = new GridPathfinder(this);
    }

    public float MinX { get; }

    public float MinZ { get; }

    public float CellSize { get; }

    /// <summary>Cells along X.</summary>
    public int Width { get; }

    /// <summary>Cells along Z.</summary>
    public int Height { get; }

    public int CellCount => _areas.Length;

    public float AgentRadius { get; }

    /// <summary>Changes whenever areas are marked or obstacles carved or freed; agents re-plan when it moves.</summary>
    public int Version { get; private set; }

    /// <summary>The cell index under a point, or -1 outside the grid.</summary>
    public int CellAt(Vector3 point)
    {
        // Written so that NaN fails the range tests too.
        var gx = (point.X - MinX) * _inverseCellSize;
        var gz = (point.Z - MinZ) * _inverseCellSize;
        if (!(gx >= 0f && gx < Width && gz >= 0f && gz < Height))
        {
            return -1;
        }

        return (int)gz * Width + (int)gx;
    }

    public Vector3 CellCenter(int cell)
    {
        var z = cell / Width;
        var x = cell - z * Width;
        return new Vector3(MinX + (x + 0.5f) * CellSize, 0f, MinZ + (z + 0.5f) * CellSize);
    }

    public int GetArea(int cell) => _areas[cell];

    public int GetObstacleCount(int cell) => _obstacleCounts[cell];

    /// <summary>Whether a walker with this area mask may stand in the cell (false outside the grid).</summary>
    public bool IsWalkable(int cell, int areaMask = NavigationAreas.AllAreas) =>
        (uint)cell < (uint)_areas.Length && IsWalkableUnchecked(cell, areaMask);

    public bool IsWalkable(Vector3 point, int areaMask = NavigationAreas.AllAreas) => IsWalkable(CellAt(point), areaMask);

    internal byte[] Codes => _codes;

    internal bool IsWalkableUnchecked(int cell, int areaMask)
    {
        int code = _codes[cell];
        return code != CoveredCode && code != NavigationAreas.NotWalkable && (areaMask & (1 << code)) != 0;
    }

    internal float GridX(float x) => (x - MinX) * _inverseCellSize;

    internal float GridZ(float z) => (z - MinZ) * _inverseCellSize;

    private void Touch()
    {
        Version++;
        NavigationAgent.WakeResting();
    }
}
