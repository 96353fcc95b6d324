using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Physics;

// Trigger contacts: every trigger asks the tree what lies in its box and tests the shapes, so sleeping
// and static bodies are seen as well as moving ones. Exits of a frame go out before its enters. A trigger
// whose object has nothing to hear its contacts (most scenery, and handlers not listening) is not asked at
// all: nothing could tell.
// When all that changed since the last look is that some static colliders moved, only the pairs with one
// of them are looked at again; the rest are the ones already held. Each collider knows the pairs it is held
// in, so a frame's look costs what moved, not every pair held.
internal sealed partial class PhysicsWorld
{
    // Marks tell a collider's part in the look under way without a set: each look takes fresh numbers,
    // unique across worlds, so a mark left on a collider from an earlier look or world never matches.
    private static long _lastMark;
    private readonly HashSet<TriggerPair> _held = [];
    private readonly List<TriggerPair> _contacts = [];
    private readonly List<TriggerPair> _found = [];
    private readonly List<TriggerPair> _gone = [];
    private readonly List<TriggerPair> _exits = [];
    private readonly List<TriggerPair> _enters = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<Collider> _inside = [];
    private readonly List<Component> _receivers = [];
    private readonly List<Collider> _moved = [];

    // The triggers that looked at the last full look: the only ones that can hold a collider that moved since.
    private readonly List<Collider> _listening = [];

    // Up to this many listening triggers, a moved collider is tested against each of them; beyond it the tree is asked.
    private const int ListeningScanLimit = 48;
    private long _movedMark = ++_lastMark;
    private bool _triggerInputsChanged = true;
    private long _triggersSeenStructure = -1;
    private int _triggersSeenLayers = -1;

    /// <summary>Whether two colliders can touch at all: not parts of one body or one object, and their layers meet.</summary>
    internal static bool CanTouch(Collider a, Collider b) =>
        a != b
        && (a.Body == null || a.Body != b.Body)
        && a.SceneObject != b.SceneObject
        && !Physics.GetIgnoreLayerCollision(a.Layer, b.Layer);

    /// <summary>Something trigger contacts depend on changed that the world does not see for itself.</summary>
    internal void MarkTriggerInputsChanged() => _triggerInputsChanged = true;

    private void UpdateTriggers()
    {
        // Contacts depend only on where the colliders are, their shapes, layers, trigger flags and listeners: when none
        // of that changed since the last look, the pairs are the ones already held and nothing enters or leaves.
        if (!_triggerInputsChanged && _triggersSeenStructure == SceneStructure.Version && _triggersSeenLayers == Physics.LayerVersion)
        {
            if (_moved.Count > 0)
            {
                LookAroundMoved();
            }

            return;
        }

        _triggerInputsChanged = false;
        _triggersSeenStructure = SceneStructure.Version;
        _triggersSeenLayers = Physics.LayerVersion;
        ForgetMoved();
        _found.Clear();
        _listening.Clear();
        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger && collider.Shapes.Count > 0 && HasTriggerHandler(collider.SceneObject))
            {
                _listening.Add(collider);
                FindInside(collider, inLookOrder: true);
            }
        }

        // Triggers come in registration order and each one's pairs sorted: the list is in look order already.
        EnsureLookOrder(_found);
        _contacts.Clear();
        _contacts.AddRange(_held);
        _contacts.Sort(LookOrder.Instance);
        _exits.Clear();
        _enters.Clear();
        Difference(_contacts, _found, _exits, _enters);
        _contacts.Clear();
        _found.Clear();
        Apply();
        DeliverChanges();
    }

    /// <summary>A static collider was moved in the tree: its trigger pairs are looked at again.</summary>
    private void MovedForTriggers(Collider collider)
    {
        if (collider.MovedMark != _movedMark)
        {
            collider.MovedMark = _movedMark;
            _moved.Add(collider);
        }
    }

    private void ForgetMoved()
    {
        _moved.Clear();
        _movedMark = ++_lastMark;
    }

    private bool IsMoved(Collider collider) => collider.MovedMark == _movedMark;

    // The pairs as a full look would find them: the held pairs without a moved collider stay, and each pair with one is
    // looked at from one side only, its trigger's when the trigger moved and else the moved collider's. So each moved
    // collider compares what is found from its side with what its side held, and only the changes are put in look order.
    private void LookAroundMoved()
    {
        _exits.Clear();
        _enters.Clear();
        foreach (var moved in _moved)
        {
            _found.Clear();
            if (moved.IsRegistered)
            {
                FindAround(moved);
            }

            _gone.Clear();
            if (HeldWith(moved) is { } held)
            {
                foreach (var pair in held)
                {
                    if (pair.Trigger == moved || !IsMoved(pair.Trigger))
                    {
                        _gone.Add(pair);
                    }
                }
            }

            SideDifference(moved, _gone, _found);
        }

        ForgetMoved();
        _found.Clear();
        _gone.Clear();
        EnsureLookOrder(_exits);
        EnsureLookOrder(_enters);
        Apply();
        DeliverChanges();
    }

    // What a moved collider's side holds now: what is inside it if it is a listening trigger, and the triggers that stayed
    // where they were and hold it, asked as they would ask themselves. Only the triggers of the last full look listen; a
    // few of them are tested box against box, more through the tree.
    private void FindAround(Collider moved)
    {
        if (moved.IsTrigger && moved.Shapes.Count > 0 && HasTriggerHandler(moved.SceneObject))
        {
            FindInside(moved, inLookOrder: false);
        }

        var seen = ++_lastMark;
        if (_listening.Count <= ListeningScanLimit)
        {
            foreach (var trigger in _listening)
            {
                if (trigger.SeenMark != seen && BoxesMeet(trigger, moved))
                {
                    trigger.SeenMark = seen;
                    HoldIfInside(trigger, moved);
                }
            }

            return;
        }

        _candidates.Clear();
        foreach (var shape in moved.Shapes)
        {
            _world.DynamicTree.Query(_candidates, shape.WorldBoundingBox);
        }

        foreach (var proxy in _candidates)
        {
            if (proxy is not IColliderProxy { Owner: var trigger } || trigger.SeenMark == seen)
            {
                continue;
            }

            trigger.SeenMark = seen;
            HoldIfInside(trigger, moved);
        }
    }

    // The held pairs of one moved collider's side that are not found again leave, and the found ones not held enter. A
    // pair is told by the collider on its other side and the moved one's part in it (both parts can occur with one
    // collider: two listening triggers inside each other), each marked with this look's fresh numbers.
    private void SideDifference(Collider moved, List<TriggerPair> held, List<TriggerPair> found)
    {
        if (held.Count == 0 && found.Count == 0)
        {
            return;
        }

        var foundMark = ++_lastMark;
        foreach (var pair in found)
        {
            if (pair.Trigger == moved)
            {
                pair.Other.InsideMark = foundMark;
            }
            else
            {
                pair.Trigger.HoldsMark = foundMark;
            }
        }

        var keptMark = ++_lastMark;
        foreach (var pair in held)
        {
            if (pair.Trigger == moved ? pair.Other.InsideMark == foundMark : pair.Trigger.HoldsMark == foundMark)
            {
                if (pair.Trigger == moved)
                {
                    pair.Other.InsideMark = keptMark;
                }
                else
                {
                    pair.Trigger.HoldsMark = keptMark;
                }
            }
            else
            {
                _exits.Add(pair);
            }
        }

        foreach (var pair in found)
        {
            if ((pair.Trigger == moved ? pair.Other.InsideMark : pair.Trigger.HoldsMark) != keptMark)
            {
                _enters.Add(pair);
            }
        }
    }

    // A trigger that stayed where it was, asked whether it holds a moved collider as it would ask itself.
    private void HoldIfInside(Collider trigger, Collider moved)
    {
        if (IsMoved(trigger) || !trigger.IsRegistered || !trigger.IsTrigger || trigger.Shapes.Count == 0
            || !CanTouch(trigger, moved) || !HasTriggerHandler(trigger.SceneObject) || !OverlapsAny(trigger, moved))
        {
            return;
        }

        _found.Add(new TriggerPair(trigger, moved));
    }

    // What the tree answers for a box: a shape of the one whose box meets a shape's box of the other.
    private static bool BoxesMeet(Collider a, Collider b)
    {
        foreach (var shape in a.Shapes)
        {
            var box = shape.WorldBoundingBox;
            foreach (var other in b.Shapes)
            {
                if (!JBoundingBox.Disjoint(box, other.WorldBoundingBox))
                {
                    return true;
                }
            }
        }

        return false;
    }

    // The exits leave the held pairs and the enters join them.
    private void Apply()
    {
        foreach (var pair in _exits)
        {
            _held.Remove(pair);
            HeldWith(pair.Trigger)?.Remove(pair);
            HeldWith(pair.Other)?.Remove(pair);
        }

        foreach (var pair in _enters)
        {
            _held.Add(pair);
            Holding(pair.Trigger).Add(pair);
            Holding(pair.Other).Add(pair);
        }
    }

    private List<TriggerPair>? HeldWith(Collider collider) => collider.PairsWorld == this ? collider.HeldPairs : null;

    // A collider's list from another world (one torn down) holds nothing here.
    private List<TriggerPair> Holding(Collider collider)
    {
        if (collider.PairsWorld != this)
        {
            collider.PairsWorld = this;
            (collider.HeldPairs ??= []).Clear();
        }

        return collider.HeldPairs!;
    }

    private static bool OverlapsAny(Collider trigger, Collider other)
    {
        foreach (var shape in other.Shapes)
        {
            if (Overlaps(trigger, shape))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What was held and is not found (in the held order), and what is found and was not held (in the found order); both lists in look order.</summary>
    private static void Difference(List<TriggerPair> held, List<TriggerPair> found, List<TriggerPair> left, List<TriggerPair> entered)
    {
        var i = 0;
        var j = 0;
        while (i < held.Count && j < found.Count)
        {
            var order = LookOrder.Compare(held[i], found[j]);
            if (order < 0)
            {
                left.Add(held[i++]);
            }
            else if (order > 0)
            {
                entered.Add(found[j++]);
            }
            else
            {
                i++;
                j++;
            }
        }

        while (i < held.Count)
        {
            left.Add(held[i++]);
        }

        while (j < found.Count)
        {
            entered.Add(found[j++]);
        }
    }

    private static void EnsureLookOrder(List<TriggerPair> pairs)
    {
        for (var i = 1; i < pairs.Count; i++)
        {
            if (LookOrder.Compare(pairs[i - 1], pairs[i]) > 0)
            {
                pairs.Sort(LookOrder.Instance);
                return;
            }
        }
    }

    private void DeliverChanges()
    {
        // Handlers may switch colliders on and off; that shows in the next frame's contacts.
        foreach (var pair in _exits)
        {
            Deliver(pair, enter: false);
        }

        foreach (var pair in _enters)
        {
            Deliver(pair, enter: true);
        }

        _exits.Clear();
        _enters.Clear();
    }

    private static bool HasTriggerHandler(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is (ITriggerEnterHandler or ITriggerExitHandler) and not ITriggerHearing { HearsTriggers: false })
            {
                return true;
            }
        }

        return false;
    }

    private void FindInside(Collider trigger, bool inLookOrder)
    {
        _candidates.Clear();
        foreach (var shape in trigger.Shapes)
        {
            var box = shape.WorldBoundingBox;
            _world.DynamicTree.Query(_candidates, box);
        }

        _inside.Clear();
        var inside = ++_lastMark;
        foreach (var proxy in _candidates)
        {
            if (proxy is not IColliderProxy { Owner: var other } || other.SeenMark == inside || !other.IsRegistered || !CanTouch(trigger, other))
            {
                continue;
            }

            if (Overlaps(trigger, (RigidBodyShape)proxy))
            {
                other.SeenMark = inside;
                _inside.Add(other);
            }
        }

        // The tree's order depends on its history; registration order does not.
        if (inLookOrder && _inside.Count > 1)
        {
            _inside.Sort(RegistrationOrder.Instance);
        }

        foreach (var other in _inside)
        {
            _found.Add(new TriggerPair(trigger, other));
        }

        _inside.Clear();
    }

    private static bool Overlaps(Collider trigger, RigidBodyShape candidate)
    {
        var otherBody = candidate.RigidBody;
        var otherBox = candidate.WorldBoundingBox;
        foreach (var shape in trigger.Shapes)
        {
            var box = shape.WorldBoundingBox;
            if (JBoundingBox.Disjoint(box, otherBox))
            {
                continue;
            }

            var body = shape.RigidBody;
            if (shape is ColliderShape round && candidate is ColliderShape otherRound)
            {
                var overlaps = RoundOverlap.Test(round, body, otherRound, otherBody, out var decided);
                if (decided)
                {
                    if (overlaps)
                    {
                        return true;
                    }

                    continue;
                }
            }

            if (NarrowPhase.Overlap(shape, candidate, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position))
            {
                return true;
            }
        }

        return false;
    }

    private void Deliver(TriggerPair pair, bool enter)
    {
        var target = pair.Trigger.SceneObject;
        if (target.IsDestroyed)
        {
            return;
        }

        _receivers.Clear();
        _receivers.AddRange(target.Components);
        foreach (var component in _receivers)
        {
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                if (enter && component is ITriggerEnterHandler entered)
                {
                    entered.OnTriggerEnter(pair.Other);
                }
                else if (!enter && component is ITriggerExitHandler left)
                {
                    left.OnTriggerExit(pair.Other);
                }
            }
            catch (Exception e)
            {
                Core.Log.Unhandled(e, $"{component.GetType().Name} on '{target.Name}'");
            }
        }

        _receivers.Clear();
    }

    /// <summary>Triggers by registration, then what is inside them by registration.</summary>
    private static class LookOrder
    {
        // A sort given a comparer object makes a delegate of it each time; this one is made once.
        public static readonly Comparison<TriggerPair> Instance = static (a, b) => Compare(a, b);

        public static int Compare(in TriggerPair a, in TriggerPair b) =>
            a.Trigger.Id != b.Trigger.Id ? a.Trigger.Id.CompareTo(b.Trigger.Id) : a.Other.Id.CompareTo(b.Other.Id);
    }

    private static class RegistrationOrder
    {
        public static readonly Comparison<Collider> Instance = static (a, b) => a.Id.CompareTo(b.Id);
    }
}

