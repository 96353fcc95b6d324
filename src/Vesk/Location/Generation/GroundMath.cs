using System.Numerics;

namespace Vesk.Location.Generation;

/// <summary>Small ground-plane helpers shared by generation and placement.</summary>
public static class GroundMath
{
    /// <summary>Forward (0, 0, 1) turned by a degrees about the vertical: (sin a, 0, cos a).</summary>
    public static Vector3 Direction(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector3(MathF.Sin(radians), 0f, MathF.Cos(radians));
    }

    /// <summary>Rounds to the nearest whole number, halves to the even one (cell and chunk lookups).</summary>
    public static int RoundEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
