using Vesk.Engine.Animation;

namespace Vesk.Engine.Audio;

/// <summary>How loud a positional sound is at a distance.</summary>
public static class AudioRolloff
{
    public static float Evaluate(AudioRolloffMode mode, float distance, float minDistance, float maxDistance, AnimationCurve? curve)
    {
        distance = MathF.Max(0, distance);
        switch (mode)
        {
            case AudioRolloffMode.Custom when curve != null && maxDistance > 0:
                // Past the maximum the curve's last value holds (silence for the game's curves).
                return Math.Clamp(curve.Evaluate(MathF.Min(distance / maxDistance, 1f)), 0f, 1f);
            case AudioRolloffMode.Linear:
                if (distance <= minDistance)
                {
                    return 1;
                }

                return maxDistance <= minDistance ? 0 : Math.Clamp(1f - ((distance - minDistance) / (maxDistance - minDistance)), 0f, 1f);
            default:
                var d = Math.Clamp(distance, MathF.Max(minDistance, 1e-4f), MathF.Max(maxDistance, minDistance));
                return Math.Clamp(minDistance / d, 0f, 1f);
        }
    }
}
