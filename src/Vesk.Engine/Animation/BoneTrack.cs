/*
 * Stores a bone's rotation and position keys in two separate lists and samples them by time. The
 * Add methods keep each list sorted, which the binary search in Segment relies on; the Sample
 * methods ask Segment for a key and a fraction, then interpolate. Sampling reads a span over the
 * list's own storage, so keys must not be added while a sample is being taken.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Animation;

/// <summary>
/// The keys of one bone in a clip: rotations (spherical interpolation) and positions (linear), each
/// optional. Between keys the value is interpolated, outside them the nearest key holds.
/// </summary>
public sealed class BoneTrack
{
    private readonly List<RotationKey> _rotations = [];
    private readonly List<PositionKey> _positions = [];

    public BoneTrack(string boneName) => BoneName = boneName;

    public string BoneName { get; }

    public IReadOnlyList<RotationKey> RotationKeys => _rotations;

    public IReadOnlyList<PositionKey> PositionKeys => _positions;

    public bool HasRotation => _rotations.Count > 0;

    public bool HasPosition => _positions.Count > 0;

    public BoneTrack AddRotation(float time, Quaternion rotation)
    {
        // Finds the first strictly later key, so a key with an equal time goes after those already
        // there; -1 means none is later and the key is appended.
        var at = _rotations.FindIndex(k => k.Time > time);
        var key = new RotationKey(time, Quaternion.Normalize(rotation));
        if (at < 0)
        {
            _rotations.Add(key);
        }
        else
        {
            _rotations.Insert(at, key);
        }

        return this;
    }

    /// <summary>A rotation given as Euler angles in degrees, in the engine's order.</summary>
    public BoneTrack AddEuler(float time, float x, float y, float z) => AddRotation(time, EulerMath.FromEuler(x, y, z));

    public BoneTrack AddPosition(float time, Vector3 position)
    {
        var at = _positions.FindIndex(k => k.Time > time);
        var key = new PositionKey(time, position);
        if (at < 0)
        {
            _positions.Add(key);
        }
        else
        {
            _positions.Insert(at, key);
        }

        return this;
    }

    public Quaternion SampleRotation(float time)
    {
        var keys = CollectionsMarshal.AsSpan(_rotations);
        if (keys.Length == 0)
        {
            // Not the bind pose: HasRotation tells an unkeyed track from one keyed to identity.
            return Quaternion.Identity;
        }

        var i = Segment<RotationKey>(keys, time, out var t);
        // A fraction of 0 must not touch keys[i + 1], because i may be the last key.
        return t <= 0 ? keys[i].Value : Quaternion.Slerp(keys[i].Value, keys[i + 1].Value, t);
    }

    public Vector3 SamplePosition(float time)
    {
        var keys = CollectionsMarshal.AsSpan(_positions);
        if (keys.Length == 0)
        {
            return Vector3.Zero;
        }

        var i = Segment<PositionKey>(keys, time, out var t);
        return t <= 0 ? keys[i].Value : Vector3.Lerp(keys[i].Value, keys[i + 1].Value, t);
    }

    // The key at or before the time and the fraction towards the next one (0 when none follows).
    private static int Segment<T>(ReadOnlySpan<T> keys, float time, out float fraction)
        where T : struct, ITimedKey
    {
        fraction = 0;
        // Needs at least one key, which callers check first. A single key is always answered by
        // this test or the next, whatever the time.
        if (time <= keys[0].Time)
        {
            return 0;
        }

        if (time >= keys[^1].Time)
        {
            return keys.Length - 1;
        }

        // Holds keys[lo].Time <= time < keys[hi].Time throughout. With keys at 0, 0.3, 0.5 and 1
        // and time 0.4, lo becomes 1, then hi becomes 2, and the fraction is 0.1 / 0.2 = 0.5.
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var span = keys[hi].Time - keys[lo].Time;
        fraction = span <= 0 ? 0 : (time - keys[lo].Time) / span;
        return lo;
    }
}
