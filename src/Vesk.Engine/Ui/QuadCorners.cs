using System.Numerics;

namespace Vesk.Engine.Ui;

/// <summary>Four screen points and their texture points (pixels from the texture's top-left); points may repeat.</summary>
public struct QuadCorners
{
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 T0;
    public Vector2 T1;
    public Vector2 T2;
    public Vector2 T3;
}
