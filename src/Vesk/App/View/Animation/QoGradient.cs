using Vesk.Engine.Rendering;

namespace Vesk.App.View.Animation;

/// <summary>
/// Tints an interface graphic with a horizontal gradient: each vertex's colour is multiplied by the
/// gradient's colour at its x between the leftmost and the rightmost vertex.
/// </summary>
public sealed class QoGradient : Engine.Scenes.Component
{
    public (byte R, byte G, byte B, byte A) LeftColor { get; set; } = (255, 255, 255, 255);

    public (byte R, byte G, byte B, byte A) RightColor { get; set; } = (0, 0, 0, 255);

    /// <summary>Rewrites the vertex colours in place; positions are left as they are.</summary>
    public void ModifyMesh(IList<GradientVertex> vertices)
    {
        if (!IsActiveAndEnabled || vertices.Count == 0)
        {
            return;
        }

        var min = float.MaxValue;
        var max = float.MinValue;
        foreach (var v in vertices)
        {
            min = MathF.Min(min, v.X);
            max = MathF.Max(max, v.X);
        }

        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            // All vertices in one column cover no area; they take the left colour.
            var t = max > min ? Math.Clamp((v.X - min) / (max - min), 0f, 1f) : 0f;
            vertices[i] = v with
            {
                R = Mix(v.R, LeftColor.R, RightColor.R, t),
                G = Mix(v.G, LeftColor.G, RightColor.G, t),
                B = Mix(v.B, LeftColor.B, RightColor.B, t),
                A = Mix(v.A, LeftColor.A, RightColor.A, t),
            };
        }
    }

    private static byte Mix(byte current, byte left, byte right, float t)
    {
        var gradient = (left / 255f) + (((right / 255f) - (left / 255f)) * t);
        var value = Math.Clamp(current / 255f * gradient, 0f, 1f);
        return (byte)(value * 255f);
    }
}
