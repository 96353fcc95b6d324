using System.Numerics;
using Vesk.World.Locations;

namespace Vesk.Play.Stage;

/// <summary>The rectangle a location keeps its characters in, and the band beyond it where they leave.</summary>
public readonly record struct LocationBorders(float MinBorderX, float MaxBorderX, float MinBorderZ, float MaxBorderZ, float LeaveBorder)
{
    public static LocationBorders Of(LocationDescription description) =>
        new(description.MinBorderX, description.MaxBorderX, description.MinBorderZ, description.MaxBorderZ, description.LeaveBorder);

    public bool IsOnBorder(Vector3 p) => p.X >= MaxBorderX || p.X <= MinBorderX || p.Z >= MaxBorderZ || p.Z <= MinBorderZ;

    /// <summary>Beyond the leave band; creatures leave only three bands out, so a chase does not carry them off.</summary>
    public bool IsLeaving(Vector3 p, bool isLocationCharacter)
    {
        var b = isLocationCharacter ? LeaveBorder * 3 : LeaveBorder;
        return p.X >= MaxBorderX + b || p.X <= MinBorderX - b || p.Z >= MaxBorderZ + b || p.Z <= MinBorderZ - b;
    }
}
