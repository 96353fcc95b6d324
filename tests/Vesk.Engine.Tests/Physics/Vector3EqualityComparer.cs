/*
 * Treats vectors as equal within a distance, and gives all of them one hash so that equal ones
 * never hash apart.
 */
using System.Numerics;

namespace Vesk.Engine.Tests.Physics;

internal sealed class Vector3EqualityComparer(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

    public int GetHashCode(Vector3 obj) => 0;
}
