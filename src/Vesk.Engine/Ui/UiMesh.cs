/*
 * Gives mesh modifiers a movable window onto the draw list, so a colour is changed in the command
 * itself and nothing has to be copied back. UiDrawListBuilder reuses one instance and calls Set
 * before each enabled modifier runs; quad indices count from that start until the next Set moves
 * the window. Positions can only be read here, while colours can also be written.
 */
using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Ui;

/// <summary>
/// The quads one graphic drew this frame, for mesh modifiers: each quad's four corners (screen
/// positions, in the order bottom-left, top-left, top-right, bottom-right) and their colours.
/// </summary>
public sealed class UiMesh
{
    private readonly UiDrawList _list;
    /// <summary>
    /// List index of the window's first command: with 10 here, quad 2 is command 12.
    /// </summary>
    private int _start;

    internal UiMesh(UiDrawList list) => _list = list;

    /// <summary>
    /// One quad per draw command in the window.
    /// </summary>
    public int QuadCount { get; private set; }

    public int VertexCount => QuadCount * 4;

    /// <summary>A corner's screen position (the quad's rectangle before any turn).</summary>
    public Vector2 GetPosition(int quad, UiCorner corner)
    {
        var r = _list.At(_start + quad).Rect;
        return corner switch
        {
            UiCorner.BottomLeft => r.Min,
            UiCorner.TopLeft => new Vector2(r.XMin, r.YMax),
            UiCorner.TopRight => r.Max,
            _ => new Vector2(r.XMax, r.YMin),
        };
    }

    public Color GetColor(int quad, UiCorner corner)
    {
        ref var c = ref _list.At(_start + quad);
        if (!c.HasCornerColors)
        {
            return c.Color;
        }

        return corner switch
        {
            UiCorner.BottomLeft => c.BottomLeft,
            UiCorner.TopLeft => c.TopLeft,
            UiCorner.TopRight => c.TopRight,
            _ => c.BottomRight,
        };
    }

    public void SetColor(int quad, UiCorner corner, Color color)
    {
        // Taken by ref so that the writes below land in the list, not in a local copy.
        ref var c = ref _list.At(_start + quad);
        if (!c.HasCornerColors)
        {
            c.HasCornerColors = true;
            // Seeds the four corners from the flat colour, so those a modifier leaves alone keep
            // it once corner colours are in force.
            c.BottomLeft = c.TopLeft = c.TopRight = c.BottomRight = c.Color;
        }

        switch (corner)
        {
            case UiCorner.BottomLeft:
                c.BottomLeft = color;
                break;
            case UiCorner.TopLeft:
                c.TopLeft = color;
                break;
            case UiCorner.TopRight:
                c.TopRight = color;
                break;
            default:
                c.BottomRight = color;
                break;
        }
    }

    internal void Set(int start, int count)
    {
        _start = start;
        QuadCount = count;
    }
}
