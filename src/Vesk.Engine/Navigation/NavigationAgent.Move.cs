using System.Numerics;

namespace Vesk.Engine.Navigation;

public sealed partial class NavigationAgent
{
    private const float EdgeInset = 1e-3f;

    /// <summary>
    /// Moves by a ground displacement, sliding along covered cells: each axis that would enter one stops at
    /// the edge of the cell the agent is in. Nothing happens off the surface.
    /// </summary>
    public void Move(Vector3 displacement)
    {
        if (!EnsurePlaced() || !float.IsFinite(displacement.X) || !float.IsFinite(displacement.Z))
        {
            return;
        }

        var grid = _placedGrid!;
        var flat = new Vector2(displacement.X, displacement.Z);
        var length = flat.Length();
        if (length <= 0f)
        {
            return;
        }

        // No move needs to be longer than the grid is wide: a wild displacement costs no more than that.
        var longest = (grid.Width + grid.Height) * grid.CellSize;
        if (length > longest)
        {
            flat *= longest / length;
            length = longest;
        }

        // Steps of at most half a cell never jump over a cell, so stopping at the current cell's edge is exact.
        var steps = (int)MathF.Ceiling(length / (grid.CellSize * 0.5f));
        var step = flat / steps;
        var x = _position.X;
        var z = _position.Z;
        var mask = AreaMask;
        for (var i = 0; i < steps; i++)
        {
            var nextX = x + step.X;
            if (!grid.IsWalkable(new Vector3(nextX, 0f, z), mask))
            {
                nextX = StopAtEdge(x, step.X, grid.MinX, grid.CellSize);
            }

            var nextZ = z + step.Y;
            if (!grid.IsWalkable(new Vector3(nextX, 0f, nextZ), mask))
            {
                nextZ = StopAtEdge(z, step.Y, grid.MinZ, grid.CellSize);
            }

            if (nextX == x && nextZ == z)
            {
                break;
            }

            x = nextX;
            z = nextZ;
        }

        SetPosition(new Vector3(x, 0f, z));
    }

    private static float StopAtEdge(float value, float delta, float origin, float cellSize)
    {
        var cell = MathF.Floor((value - origin) / cellSize);
        if (delta > 0f)
        {
            return MathF.Max(value, MathF.Min(value + delta, origin + (cell + 1f) * cellSize - EdgeInset));
        }

        return MathF.Min(value, MathF.Max(value + delta, origin + cell * cellSize + EdgeInset));
    }
}
