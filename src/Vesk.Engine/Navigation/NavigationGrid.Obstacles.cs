using System.Numerics;

namespace Vesk.Engine.Navigation;

public sealed partial class NavigationGrid
{
    private readonly List<ObstacleSlot> _slots = [];
    private readonly Stack<int> _freeSlots = new();

    /// <summary>How many carved obstacles are live.</summary>
    public int ObstacleCount => _slots.Count - _freeSlots.Count;

    /// <summary>Covers the cells within the circle, widened by the agent radius, until the handle is freed.</summary>
    public NavigationObstacleHandle CarveCircle(Vector3 center, float radius)
    {
        var reach = MathF.Max(0f, radius) + AgentRadius;
        var slot = TakeSlot(out var index);
        GetCellRange(center.X - reach, center.Z - reach, center.X + reach, center.Z + reach, out var x0, out var z0, out var x1, out var z1);
        var reachSquared = reach * reach;
        for (var z = z0; z <= z1; z++)
        {
            var dz = MinZ + (z + 0.5f) * CellSize - center.Z;
            for (var x = x0; x <= x1; x++)
            {
                var dx = MinX + (x + 0.5f) * CellSize - center.X;
                if (dx * dx + dz * dz <= reachSquared)
                {
                    Cover(slot, z * Width + x);
                }
            }
        }

        return Commit(slot, index);
    }

    /// <summary>
    /// Covers the cells within a box turned about the vertical axis (yaw in degrees, turning +Z toward +X),
    /// widened by the agent radius with rounded corners, until the handle is freed.
    /// </summary>
    /// <param name="halfSize">Half the box's extent along its own X (in X) and its own Z (in Y).</param>
    public NavigationObstacleHandle CarveBox(Vector3 center, Vector2 halfSize, float yawDegrees)
    {
        var hx = MathF.Abs(halfSize.X);
        var hz = MathF.Abs(halfSize.Y);
        var yaw = yawDegrees * (MathF.PI / 180f);
        var (sin, cos) = MathF.SinCos(yaw);

        // The box's own axes in the world: right = (cos, -sin), forward = (sin, cos).
        var extentX = MathF.Abs(cos) * hx + MathF.Abs(sin) * hz + AgentRadius;
        var extentZ = MathF.Abs(sin) * hx + MathF.Abs(cos) * hz + AgentRadius;
        var slot = TakeSlot(out var index);
        GetCellRange(center.X - extentX, center.Z - extentZ, center.X + extentX, center.Z + extentZ, out var x0, out var z0, out var x1, out var z1);
        var radiusSquared = AgentRadius * AgentRadius;
        for (var z = z0; z <= z1; z++)
        {
            var dz = MinZ + (z + 0.5f) * CellSize - center.Z;
            for (var x = x0; x <= x1; x++)
            {
                var dx = MinX + (x + 0.5f) * CellSize - center.X;
                var outX = MathF.Max(0f, MathF.Abs(dx * cos - dz * sin) - hx);
                var outZ = MathF.Max(0f, MathF.Abs(dx * sin + dz * cos) - hz);
                if (outX * outX + outZ * outZ <= radiusSquared)
                {
                    Cover(slot, z * Width + x);
                }
            }
        }

        return Commit(slot, index);
    }

    /// <summary>Uncovers the cells of a carved obstacle; false when the handle was already freed or never carved here.</summary>
    public bool Free(NavigationObstacleHandle handle)
    {
        var index = handle.Slot;
        if (!handle.IsValid || (uint)index >= (uint)_slots.Count)
        {
            return false;
        }

        var slot = _slots[index];
        if (!slot.InUse || slot.Generation != handle.Generation)
        {
            return false;
        }

        for (var i = 0; i < slot.Count; i++)
        {
            var cell = slot.Cells[i];
            if (--_obstacleCounts[cell] == 0)
            {
                _codes[cell] = _areas[cell];
            }
        }

        slot.Count = 0;
        slot.InUse = false;
        _freeSlots.Push(index);
        Touch();
        return true;
    }

    private ObstacleSlot TakeSlot(out int index)
    {
        if (_freeSlots.TryPop(out index))
        {
            return _slots[index];
        }

        index = _slots.Count;
        var slot = new ObstacleSlot();
        _slots.Add(slot);
        return slot;
    }

    private void Cover(ObstacleSlot slot, int cell)
    {
        // Past this many overlaps a cell would wrap to free; it stays covered and the extra cover is not recorded.
        if (_obstacleCounts[cell] == ushort.MaxValue)
        {
            return;
        }

        if (slot.Count == slot.Cells.Length)
        {
            Array.Resize(ref slot.Cells, Math.Max(16, slot.Cells.Length * 2));
        }

        slot.Cells[slot.Count++] = cell;
        _obstacleCounts[cell]++;
        _codes[cell] = CoveredCode;
    }

    private NavigationObstacleHandle Commit(ObstacleSlot slot, int index)
    {
        slot.InUse = true;
        slot.Generation = slot.Generation == int.MaxValue ? 1 : slot.Generation + 1;
        Touch();
        return new NavigationObstacleHandle(index, slot.Generation);
    }

    // Cell lists are kept with their slot so that carving the same kinds of things again allocates nothing.
    private sealed class ObstacleSlot
    {
        public int[] Cells = [];

        public int Count;

        public int Generation;

        public bool InUse;
    }
}
