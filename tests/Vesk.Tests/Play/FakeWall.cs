using Vesk.Play.Targeting;

namespace Vesk.Tests.Play;

/// <summary>A placed wall as a target: chosen by distance alone.</summary>
public sealed class FakeWall : FakeTarget, IPlacedWallTarget
{
}
