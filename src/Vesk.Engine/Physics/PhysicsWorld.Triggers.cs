using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Physics;

// Trigger contacts: every trigger asks the tree what lies in its box and tests the shapes, so sleeping
// and static bodies are seen as well as moving ones. Exits of a frame go out before its enters. A trigger
// whose object has nothing to hear its contacts (most scenery) is not asked at all: nothing could tell.
// When all that changed since the last look is that some static colliders moved, only the pairs with one
// of them are looked at again; the rest are the ones already held.
internal sealed partial class PhysicsWorld
{
    private static readonly Comparison<TriggerPair> _lookOrder = (a, b) => a.Trigger.Id != b.Trigger.Id ? a.Trigger.Id.CompareTo(b.Trigger.Id) : a.Other.Id.CompareTo(b.Other.Id);
    private readonly List<TriggerPair> _contacts = [];
    private readonly HashSet<TriggerPair> _contactSet = [];
    private readonly List<TriggerPair> _found = [];
    private readonly HashSet<TriggerPair> _foundSet = [];
    private readonly List<TriggerPair> _exits = [];
    private readonly List<TriggerPair> _enters = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly List<Collider> _inside = [];
    private readonly List<Component> _receivers = [];
    private readonly List<Collider> _moved = [];
    private readonly HashSet<Collider> _movedSet = [];
    private readonly List<Collider> _checked = [];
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
                FindAroundMoved();
                DeliverChanges();
            }

            return;
        }

        _triggerInputsChanged = false;
        _triggersSeenStructure = SceneStructure.Version;
        _triggersSeenLayers = Physics.LayerVersion;
        ForgetMoved();
        _found.Clear();
        _foundSet.Clear();
        foreach (var collider in _colliders)
        {
            if (collider.IsTrigger && collider.Shapes.Count > 0 && HasTriggerHandler(collider.SceneObject))
            {
                FindInside(collider);
            }
        }

        DeliverChanges();
    }

    /// <summary>A static collider was moved in the tree: its trigger pairs are looked at again.</summary>
    private void MovedForTriggers(Collider collider)
    {
        if (_movedSet.Add(collider))
        {
            _moved.Add(collider);
        }
    }

    private void ForgetMoved()
    {
        _moved.Clear();
        _movedSet.Clear();
    }

    // The pairs as a full look would find them, in its order (triggers by registration, then what is inside by
    // registration): the held pairs without a moved collider, and the pairs of the moved ones found again.
    private void FindAroundMoved()
    {
        _found.Clear();
        _foundSet.Clear();
        foreach (var pair in _contacts)
        {
            if (!_movedSet.Contains(pair.Trigger) && !_movedSet.Contains(pair.Other))
            {
                _found.Add(pair);
                _foundSet.Add(pair);
            }
        }

        var kept = _found.Count;
        foreach (var moved in _moved)
        {
            if (!moved.IsRegistered)
            {
                continue;
            }

            if (moved.IsTrigger && moved.Shapes.Count > 0 && HasTriggerHandler(moved.SceneObject))
            {
                FindInside(moved);
            }

            // The triggers that stayed where they were and may now hold it, asked as they would ask themselves.
            _candidates.Clear();
            foreach (var shape in moved.Shapes)
            {
                _world.DynamicTree.Query(_candidates, shape.WorldBoundingBox);
            }

            _checked.Clear();
            foreach (var proxy in _candidates)
            {
                if (proxy is not IColliderProxy { Owner: var trigger } || _checked.Contains(trigger))
                {
                    continue;
                }

                _checked.Add(trigger);
                if (_movedSet.Contains(trigger) || !trigger.IsRegistered || !trigger.IsTrigger || trigger.Shapes.Count == 0
                    || !CanTouch(trigger, moved) || !HasTriggerHandler(trigger.SceneObject) || !OverlapsAny(trigger, moved))
                {
                    continue;
                }

                var pair = new TriggerPair(trigger, moved);
                if (_foundSet.Add(pair))
                {
                    _found.Add(pair);
                }
            }
        }

        ForgetMoved();
        if (_found.Count > kept)
        {
            _found.Sort(_lookOrder);
        }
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

    private void DeliverChanges()
    {
        _exits.Clear();
        foreach (var pair in _contacts)
        {
            if (!_foundSet.Contains(pair))
            {
                _exits.Add(pair);
            }
        }

        _enters.Clear();
        foreach (var pair in _found)
        {
            if (!_contactSet.Contains(pair))
            {
                _enters.Add(pair);
            }
        }

        _contacts.Clear();
        _contacts.AddRange(_found);
        _contactSet.Clear();

        // The same pairs as the found set, added from the list: a set's union walks a boxed enumerator.
        foreach (var pair in _found)
        {
            _contactSet.Add(pair);
        }

        // Handlers may switch colliders on and off; that shows in the next frame's contacts.
        foreach (var pair in _exits)
        {
            Deliver(pair, enter: false);
        }

        foreach (var pair in _enters)
        {
            Deliver(pair, enter: true);
        }
    }

    private static bool HasTriggerHandler(SceneObject target)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ITriggerEnterHandler or ITriggerExitHandler)
            {
                return true;
            }
        }

        return false;
    }

    private void FindInside(Collider trigger)
    {
        _candidates.Clear();
        foreach (var shape in trigger.Shapes)
        {
            var box = shape.WorldBoundingBox;
            _world.DynamicTree.Query(_candidates, box);
        }

        _inside.Clear();
        foreach (var proxy in _candidates)
        {
            if (proxy is not IColliderProxy { Owner: var other } || !other.IsRegistered || _inside.Contains(other) || !CanTouch(trigger, other))
            {
                continue;
            }

            if (Overlaps(trigger, (RigidBodyShape)proxy))
            {
                _inside.Add(other);
            }
        }

        // The tree's order depends on its history; registration order does not.
        _inside.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        foreach (var other in _inside)
        {
            var pair = new TriggerPair(trigger, other);
            if (_foundSet.Add(pair))
            {
                _found.Add(pair);
            }
        }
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
}
