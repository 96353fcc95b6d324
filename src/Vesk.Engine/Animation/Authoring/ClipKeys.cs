using System.Numerics;

namespace Vesk.Engine.Animation.Authoring;

/// <summary>
/// Compact key writing for clips authored in code, the engine's and the game's: rows of (time, Euler
/// degrees) or (time, position) per bone, curves and events; times are fractions of the clip's length.
/// </summary>
public static class ClipKeys
{
    public static AnimationClip Euler(this AnimationClip clip, string bone, params (float T, float X, float Y, float Z)[] keys)
    {
        var track = clip.Track(bone);
        foreach (var (t, x, y, z) in keys)
        {
            track.AddEuler(t * clip.Length, x, y, z);
        }

        return clip;
    }

    /// <summary>Positions of a bone; times are fractions of the clip's length.</summary>
    public static AnimationClip Move(this AnimationClip clip, string bone, params (float T, float X, float Y, float Z)[] keys)
    {
        var track = clip.Track(bone);
        foreach (var (t, x, y, z) in keys)
        {
            track.AddPosition(t * clip.Length, new Vector3(x, y, z));
        }

        return clip;
    }

    /// <summary>A curve through points given as fractions of the clip's length.</summary>
    public static AnimationClip Curve(this AnimationClip clip, string parameter, params (float T, float Value)[] points) =>
        clip.SetCurve(parameter, AnimationCurve.Smooth(points.Select(p => (p.T * clip.Length, p.Value)).ToArray()));

    public static AnimationClip Event(this AnimationClip clip, float t, string function, float value = 0) =>
        clip.AddEvent(new AnimationEvent(t * clip.Length, function) { FloatParameter = value });
}
