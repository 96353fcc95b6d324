using System.Numerics;

namespace Vesk.Location.Generation;

/// <summary>A rectangle of the ground plane; its second axis is world z. The maximum sides are excluded.</summary>
public readonly record struct GroundRect(float X, float Y, float Width, float Height)
{
    public float XMin => X;

    public float YMin => Y;

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(float x, float z) => x >= XMin && x < XMax && z >= YMin && z < YMax;

    public bool Contains(Vector3 point) => Contains(point.X, point.Z);
}
