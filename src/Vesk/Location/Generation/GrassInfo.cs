using System.Numerics;

namespace Vesk.Location.Generation;

public static partial class ProceduralHelper
{
    /// <summary>One grass blade: its foot, turn, width and height, atlas layout and whether it stands on the border.</summary>
    public readonly record struct GrassInfo(Vector3 Position, Quaternion Rotation, Vector3 Scale, IReadOnlyList<int> Tiling, bool IsBorder);
}
