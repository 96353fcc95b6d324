using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Ui;

/// <summary>
/// What a graphic needs to add its drawing: the draw list, its element's local-to-screen matrix and
/// the alpha of the canvas groups above it. One context is reused for every element of a frame.
/// </summary>
public sealed class UiDrawContext
{
    private Matrix4x4 _world;
    private Vector2 _pivotScreen;
    private Vector2 _scale;
    private float _rotation;

    public UiDrawContext(UiDrawList list) => List = list;

    public UiDrawList List { get; }

    public float Alpha { get; private set; } = 1f;

    /// <summary>Screen pixels per local unit (the canvas scale times the element's own scale).</summary>
    public float Scale => _scale.Y;

    public void Set(Matrix4x4 world, float alpha)
    {
        _world = world;
        Alpha = alpha;
        _pivotScreen = new Vector2(world.M41, world.M42);
        _scale = new Vector2(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        _rotation = MathF.Atan2(world.M12, world.M11) * (180f / MathF.PI);
        if (MathF.Abs(_rotation) < 0.01f)
        {
            _rotation = 0f;
        }
    }

    /// <summary>The state colour of the control that owns the graphic being drawn (white when none).</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public Color Tint(Color color)
    {
        var c = color * StateTint;
        return c.WithAlpha(c.A * Alpha);
    }

    /// <summary>A local rectangle (relative to the pivot) on screen, unrotated, with the pivot as origin.</summary>
    public Rect Map(Rect local, out float originX, out float originY)
    {
        originX = -local.X * _scale.X;
        originY = -local.Y * _scale.Y;
        return new Rect(_pivotScreen.X - originX, _pivotScreen.Y - originY, local.Width * _scale.X, local.Height * _scale.Y);
    }

    public void FillRect(Rect local, Color color)
    {
        var screen = Map(local, out var ox, out var oy);
        List.AddRect(screen, Tint(color), _rotation, ox, oy);
    }

    public void DrawSprite(Rect local, UiTexture texture, Rect source, Color color)
    {
        var screen = Map(local, out var ox, out var oy);
        List.AddSprite(screen, texture, source, Tint(color), _rotation, ox, oy);
    }

    /// <summary>A texture a camera draws into, over a local rectangle (not turned with the element).</summary>
    public void DrawRendered(Rect local, Texture texture, Color color)
    {
        var screen = Map(local, out _, out _);
        List.AddRendered(screen, texture, Tint(color));
    }

    /// <summary>A four-cornered piece given by local points (relative to the pivot) and texture points.</summary>
    public void DrawQuad(ReadOnlySpan<Vector2> local, ReadOnlySpan<Vector2> texture, UiTexture source, Color color)
    {
        var corners = new QuadCorners
        {
            P0 = ToScreen(local[0]),
            P1 = ToScreen(local[1]),
            P2 = ToScreen(local[2]),
            P3 = ToScreen(local[3]),
            T0 = texture[0],
            T1 = texture[1],
            T2 = texture[2],
            T3 = texture[3],
        };
        List.AddQuad(corners, source, Tint(color));
    }

    public Vector2 ToScreen(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0), _world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>A text run whose line box is given in local units; fonts scale with the element.</summary>
    public void DrawText(Rect localLineBox, string text, float fontSize, Color color)
    {
        var screen = Map(localLineBox, out _, out _);
        List.AddText(screen, text, fontSize * _scale.Y, Tint(color));
    }

    internal Vector2 PivotScreen => _pivotScreen;
}
