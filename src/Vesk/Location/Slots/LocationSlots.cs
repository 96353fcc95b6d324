using System.Numerics;
using Vesk.Foundation;

namespace Vesk.Location.Slots;

/// <summary>
/// The pool of candidate positions that placed objects take from, best weight first. A slot once taken
/// leaves the pool; the order and the seeded random make every rebuild place things the same way.
/// </summary>
public sealed partial class LocationSlots
{
    private readonly LinkedList<Slot> _slots;
    private QoRandom _random;

    public LocationSlots(IEnumerable<Slot> slots, int seed)
    {
        // OrderByDescending is stable: equal weights keep the order they were handed in.
        _slots = new LinkedList<Slot>(slots.OrderByDescending(slot => slot.Weight));
        _random = new QoRandom(seed);
    }

    public int Count => _slots.Count;

    public IEnumerable<Slot> FreeSlots => _slots;

    public void SetSeed(int seed) => _random = new QoRandom(seed);

    public Slot? TakeFirstSlot(Func<Slot, bool> isOk)
    {
        for (var node = _slots.First; node != null; node = node.Next)
        {
            if (isOk(node.Value))
            {
                return Take(node);
            }
        }

        return null;
    }

    public Slot? TakeLastSlot(Func<Slot, bool> isOk)
    {
        for (var node = _slots.Last; node != null; node = node.Previous)
        {
            if (isOk(node.Value))
            {
                return Take(node);
            }
        }

        return null;
    }

    public Slot? TakeSlot(bool isGrassZone, Func<Slot, bool> isOk) => isGrassZone ? TakeFirstSlot(isOk) : TakeLastSlot(isOk);

    public Slot? TakeRandomSlot(Func<Slot, bool> isOk)
    {
        // One draw whatever comes of it, so later draws do not depend on what this take found.
        var start = _random.Index(_slots.Count);
        var node = _slots.First;
        for (var i = 0; i < start && node != null; i++)
        {
            node = node.Next;
        }

        for (var walk = node; walk != null; walk = walk.Next)
        {
            if (isOk(walk.Value))
            {
                return Take(walk);
            }
        }

        for (var walk = _slots.First; walk != node; walk = walk!.Next)
        {
            if (isOk(walk!.Value))
            {
                return Take(walk);
            }
        }

        return null;
    }

    public Slot? TakeClosestSlot(Vector3 referencePosition, Func<Slot, bool> isOk)
    {
        LinkedListNode<Slot>? best = null;
        var bestDistance = float.MaxValue;
        for (var node = _slots.First; node != null; node = node.Next)
        {
            var distance = Vector3.DistanceSquared(node.Value.Position, referencePosition);

            // The test runs only for slots that would win, so a logging test sees only those.
            if (distance < bestDistance && isOk(node.Value))
            {
                best = node;
                bestDistance = distance;
            }
        }

        return best == null ? null : Take(best);
    }

    private Slot Take(LinkedListNode<Slot> node)
    {
        _slots.Remove(node);
        return node.Value;
    }
}
