using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Vesk.Engine.Physics;

namespace Vesk.Engine.Tests.Physics;

/// <summary>
/// The trigger pass answers for balls and capsules by measuring; wherever it answers, the answer must be the
/// physics library's own, including for shapes placed just inside and just outside touching distance.
/// </summary>
public class RoundOverlapTests
{
    [Fact]
    public void Measured_answers_are_the_libraries_answers_on_either_side_of_touching()
    {
        using var world = new World();
        var seed = 11u;
        float Next()
        {
            seed ^= seed << 13;
            seed ^= seed >> 17;
            seed ^= seed << 5;
            return (seed % 100_000u) / 100_000f;
        }

        var wrong = new List<string>();
        var decided = 0;
        var overlapping = 0;
        for (var i = 0; i < 4000; i++)
        {
            // Some pairs stand far out in a location, where the world positions keep fewer digits.
            var site = i % 4 == 0 ? new Vector3((Next() * 400f) - 200f, Next() * 10f, (Next() * 400f) - 200f) : Vector3.Zero;
            var (a, bodyA) = Place(world, i % 3 == 0, Next, site);
            var (b, bodyB) = Place(world, i % 2 == 0, Next, site + new Vector3((Next() * 6f) - 3f, (Next() * 4f) - 2f, (Next() * 6f) - 3f));

            // Slide the second along the line between the shapes' centres so the pair sits near touching, by a varied hair.
            var hair = MathF.Pow(10f, -(Next() * 5f)) * (Next() < 0.5f ? -1f : 1f);
            var direction = Direction(a, bodyA, b, bodyB);
            var gap = Gap(a, bodyA, b, bodyB, direction);
            Vector3 to = bodyB.Position;
            bodyB.Position = (JVector)(to + (direction * (hair - gap)));

            var measured = RoundOverlap.Test(a, bodyA, b, bodyB, out var answered);
            var library = NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
            if (answered)
            {
                decided++;
                overlapping += measured ? 1 : 0;
                if (library != measured)
                {
                    wrong.Add($"pair {i}: measured {measured}, the library {library}, off by {hair / (a.Radius + b.Radius):E1} of the reach");
                }
            }

            world.Remove(bodyA);
            world.Remove(bodyB);
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));

        // Many pairs are decided by measuring, on both sides.
        Assert.InRange(decided, 1000, 4000);
        Assert.InRange(overlapping, 500, decided - 500);
    }

    [Theory]
    [InlineData(0, 0, 0, 1, 0, 0, 1, 3, 0, 0, 0, 1, 0, 1, 4)] // parallel side by side: the centres' distance
    [InlineData(0, 0, 0, 1, 0, 0, 1, 3, 0, 0, 1, 0, 0, 1, 1)] // end to end along one line
    [InlineData(0, 0, 0, 1, 0, 0, 1, 0, 2, 0, 0, 0, 1, 1, 4)] // crossed one above the other
    [InlineData(0, 0, 0, 0, 0, 0, 0, 2, 1, 0, 1, 0, 0, 1, 2)] // a point beyond a segment's end
    public void Segment_distance_is_the_closest_approach(
        float c1x, float c1y, float c1z, float ux, float uy, float uz, float h1,
        float c2x, float c2y, float c2z, float vx, float vy, float vz, float h2, float expectedSquared) =>
        Assert.Equal(expectedSquared, RoundOverlap.SegmentDistanceSquared(c1x, c1y, c1z, ux, uy, uz, h1, c2x, c2y, c2z, vx, vy, vz, h2), 6);

    private static (ColliderShape Shape, RigidBody Body) Place(World world, bool capsule, Func<float> next, Vector3 at)
    {
        var radius = 0.2f + (next() * 1.5f);
        RigidBodyShape inner = capsule ? new CapsuleShape(radius, 0.1f + (next() * 2f)) : new SphereShape(radius);
        var turn = Quaternion.Normalize(new Quaternion(next() - 0.5f, next() - 0.5f, next() - 0.5f, next() - 0.5f));
        var offset = new Vector3(next() - 0.5f, next() - 0.5f, next() - 0.5f);
        var shape = new ColliderShape(null!, inner, offset, JMatrix.CreateFromQuaternion(turn));
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.AddShape(shape);
        body.Position = at;
        body.Orientation = Quaternion.Normalize(new Quaternion(next() - 0.5f, next() - 0.5f, next() - 0.5f, next() - 0.5f));
        return (shape, body);
    }

    private static Vector3 Direction(ColliderShape a, RigidBody bodyA, ColliderShape b, RigidBody bodyB) => Vector3.Normalize(Between(a, bodyA, b, bodyB));

    private static Vector3 Between(ColliderShape a, RigidBody bodyA, ColliderShape b, RigidBody bodyB)
    {
        Vector3 from = JVector.Transform(a.Translation, bodyA.Orientation) + bodyA.Position;
        Vector3 to = JVector.Transform(b.Translation, bodyB.Orientation) + bodyB.Position;
        return to - from;
    }

    // How far the second shape is from touching the first along the direction, found by halving between far
    // away and the two centres meeting.
    private static float Gap(ColliderShape a, RigidBody bodyA, ColliderShape b, RigidBody bodyB, Vector3 direction)
    {
        Vector3 to = bodyB.Position;
        var low = -20f;
        var high = Between(a, bodyA, b, bodyB).Length();
        for (var i = 0; i < 60; i++)
        {
            var mid = (low + high) * 0.5f;
            JVector moved = to + (direction * -mid);
            var distance = Math.Sqrt(DistanceSquared(a, bodyA, b, bodyB, moved));
            var reach = a.Radius + b.Radius;
            if (distance > reach)
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    private static double DistanceSquared(ColliderShape a, RigidBody bodyA, ColliderShape b, RigidBody bodyB, JVector positionB)
    {
        Vector3 ca = JVector.Transform(a.Translation, bodyA.Orientation) + bodyA.Position;
        Vector3 ua = JVector.Transform(a.SegmentAxis, bodyA.Orientation);
        Vector3 cb = JVector.Transform(b.Translation, bodyB.Orientation) + positionB;
        Vector3 ub = JVector.Transform(b.SegmentAxis, bodyB.Orientation);
        return RoundOverlap.SegmentDistanceSquared(ca.X, ca.Y, ca.Z, ua.X, ua.Y, ua.Z, a.HalfSegment, cb.X, cb.Y, cb.Z, ub.X, ub.Y, ub.Z, b.HalfSegment);
    }
}
