/*
 * Turns tuple keys into tracks, curves and events on a clip, multiplying each time by the clip's
 * length so that a motion can be retimed by changing the length alone. The calls can be chained.
 */
using System.Numerics;
using Vesk.Engine.Animation;

namespace Vesk.Play.Animation.Clips;

/// <summary>Compact key writing for the clips authored here: times are fractions of the clip's length.</summary>
internal static class ClipWriting
{
    /// <summary>
    /// Angles are x, y, z in degrees. A key at 0.35 in a clip of length 0.6 lands at 0.21.
    /// </summary>
    public static AnimationClip Euler(this AnimationClip clip, string bone, params (float T, float X, float Y, float Z)[] keys)
    {
        var track = clip.Track(bone);
        foreach (var (t, x, y, z) in keys)
        {
            track.AddEuler(t * clip.Length, x, y, z);
        }

        return clip;
    }

    /// <summary>
    /// Positions are not scaled by anything; only the time is.
    /// </summary>
    public static AnimationClip Move(this AnimationClip clip, string bone, params (float T, float X, float Y, float Z)[] keys)
    {
        var track = clip.Track(bone);
        foreach (var (t, x, y, z) in keys)
        {
            track.AddPosition(t * clip.Length, new Vector3(x, y, z));
        }

        return clip;
    }

    /// <summary>
    /// The points go to the smoothing in the order given, so write them by rising time.
    /// </summary>
    public static AnimationClip Curve(this AnimationClip clip, string parameter, params (float T, float Value)[] points) =>
        clip.SetCurve(parameter, AnimationCurve.Smooth(points.Select(p => (p.T * clip.Length, p.Value)).ToArray()));

    public static AnimationClip Event(this AnimationClip clip, float t, string function, float value = 0) =>
        clip.AddEvent(new AnimationEvent(t * clip.Length, function) { FloatParameter = value });
}
