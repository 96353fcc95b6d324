using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Physics;

// Rays on a mask only a few shapes are on (at home the walls' layer holds two of some six hundred) test those shapes
// one by one: the tree's walk visits dozens of boxes to reach them, 2-5 us a ray. And while none of them moved, the
// same ray finds what it found last time: the target finder asks the same two a few times a second.
internal sealed partial class PhysicsWorld
{
    private const int FewShapes = 16;

    private readonly FewOnMask?[] _fewOnMasks = new FewOnMask?[4];
    private int _fewOnMaskNext;

    /// <summary>The few colliders a mask's ray can meet, or null when it can meet too many to test one by one.</summary>
    private FewOnMask? FewOn(int layerMask, bool hitTriggers)
    {
        // Worked out again (as the layers present) when a collider comes, goes or changes its layer or trigger flag.
        SeeLayers();
        foreach (var kept in _fewOnMasks)
        {
            if (kept is { Seen: true } && kept.Mask == layerMask && kept.Triggers == hitTriggers)
            {
                return kept.Few ? kept : null;
            }
        }

        var entry = _fewOnMasks[_fewOnMaskNext] ??= new FewOnMask();
        _fewOnMaskNext = (_fewOnMaskNext + 1) % _fewOnMasks.Length;
        entry.Take(_colliders, layerMask, hitTriggers);
        return entry.Few ? entry : null;
    }

    private void ForgetFewOnMasks()
    {
        foreach (var kept in _fewOnMasks)
        {
            kept?.Forget();
        }
    }

    private sealed class FewOnMask
    {
        private const int RaysKept = 8;

        private readonly List<Collider> _colliders = [];
        private readonly List<Pose> _poses = [];
        private readonly Cast[] _casts = new Cast[RaysKept];
        private int _castCount;
        private int _nextCast;

        public bool Seen { get; private set; }

        public int Mask { get; private set; }

        public bool Triggers { get; private set; }

        public bool Few { get; private set; }

        public void Forget()
        {
            Seen = false;
            ForgetCasts();
        }

        public void Take(List<Collider> all, int layerMask, bool hitTriggers)
        {
            Seen = true;
            Mask = layerMask;
            Triggers = hitTriggers;
            _colliders.Clear();
            ForgetCasts();
            var shapes = 0;
            foreach (var collider in all)
            {
                if (Accepts(collider, layerMask, hitTriggers))
                {
                    shapes += collider.Shapes.Count;
                    if (shapes > FewShapes)
                    {
                        break;
                    }

                    _colliders.Add(collider);
                }
            }

            Few = shapes <= FewShapes;
            TakePoses();
        }

        /// <summary>What the tree's walk finds: the nearest hit past the origin and short of the limit.</summary>
        public bool Raycast(Ray ray, float limit, out RaycastHit hit)
        {
            if (!PosesHold())
            {
                TakePoses();
                ForgetCasts();
            }

            for (var i = 0; i < _castCount; i++)
            {
                ref var cast = ref _casts[i];
                if (Scenes.Transform.SameBits(cast.Origin, ray.Origin) && Scenes.Transform.SameBits(cast.Direction, ray.Direction)
                    && BitConverter.SingleToInt32Bits(cast.Limit) == BitConverter.SingleToInt32Bits(limit))
                {
                    hit = cast.Hit;
                    return cast.Found;
                }
            }

            var found = CastEach(ray, limit, out hit);
            _casts[_nextCast] = new Cast(ray.Origin, ray.Direction, limit, found, hit);
            _nextCast = (_nextCast + 1) % RaysKept;
            _castCount = Math.Min(_castCount + 1, RaysKept);
            return found;
        }

        private void ForgetCasts()
        {
            _castCount = 0;
            _nextCast = 0;
        }

        // Each shape of the colliders as they are now: a collider made again keeps its place in the list.
        private bool CastEach(Ray ray, float limit, out RaycastHit hit)
        {
            hit = default;
            JVector origin = ray.Origin;
            JVector direction = ray.Direction;
            var nearest = limit;
            Collider? found = null;
            JVector foundNormal = default;
            foreach (var collider in _colliders)
            {
                if (!Accepts(collider, Mask, Triggers))
                {
                    continue;
                }

                foreach (var shape in collider.Shapes)
                {
                    // The box first, as the tree's walk does: most shapes are off the line, and their own test is costly.
                    if (!shape.WorldBoundingBox.RayIntersect(origin, direction, out var enter) || enter > nearest)
                    {
                        continue;
                    }

                    if (shape.RayCast(origin, direction, out var normal, out var lambda) && lambda < nearest && lambda > 0f)
                    {
                        nearest = lambda;
                        found = collider;
                        foundNormal = normal;
                    }
                }
            }

            if (found == null)
            {
                return false;
            }

            hit = new RaycastHit(found, ray.GetPoint(nearest), (Vector3)foundNormal, nearest);
            return true;
        }

        // A cast's answer holds while every collider keeps its body's pose, its shapes and its say in the mask.
        private bool PosesHold()
        {
            for (var i = 0; i < _colliders.Count; i++)
            {
                if (!_poses[i].Matches(_colliders[i], Mask, Triggers))
                {
                    return false;
                }
            }

            return true;
        }

        private void TakePoses()
        {
            _poses.Clear();
            foreach (var collider in _colliders)
            {
                _poses.Add(Pose.Of(collider, Mask, Triggers));
            }
        }
    }

    private readonly record struct Pose(JVector Position, JQuaternion Orientation, RigidBodyShape? First, int Shapes, bool Accepted)
    {
        public static Pose Of(Collider collider, int mask, bool triggers)
        {
            var native = collider.Native;
            var shapes = collider.Shapes;
            return new Pose(
                native?.Position ?? default,
                native?.Orientation ?? default,
                shapes.Count > 0 ? shapes[0] : null,
                shapes.Count,
                Accepts(collider, mask, triggers));
        }

        public bool Matches(Collider collider, int mask, bool triggers)
        {
            var native = collider.Native;
            var shapes = collider.Shapes;
            if (shapes.Count != Shapes || (shapes.Count > 0 && !ReferenceEquals(shapes[0], First)) || Accepts(collider, mask, triggers) != Accepted)
            {
                return false;
            }

            if (native == null)
            {
                return true;
            }

            var position = native.Position;
            var orientation = native.Orientation;
            return SameBits(position.X, Position.X) && SameBits(position.Y, Position.Y) && SameBits(position.Z, Position.Z)
                && SameBits(orientation.X, Orientation.X) && SameBits(orientation.Y, Orientation.Y)
                && SameBits(orientation.Z, Orientation.Z) && SameBits(orientation.W, Orientation.W);
        }

        private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
    }

    private readonly record struct Cast(Vector3 Origin, Vector3 Direction, float Limit, bool Found, RaycastHit Hit);
}
