using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Animation;

/// <summary>
/// Three bones that a two-bone solver bends (shoulder, elbow, hand). <see cref="BendHint"/> is the
/// direction, in the upper bone's parent space, in which the middle joint bends when the limb lies
/// straight and its own bend says nothing.
/// </summary>
public sealed record IKChain(Transform Upper, Transform Middle, Transform End)
{
    public Vector3 BendHint { get; init; } = -Vector3.UnitZ;
}
