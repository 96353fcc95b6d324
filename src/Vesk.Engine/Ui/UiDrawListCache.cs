using System.Numerics;

namespace Vesk.Engine.Ui;

/// <summary>
/// What the interface drew last time it was drawn into its cached picture: a frame whose draw list
/// is the same (every command, the versions of the textures it reads, the window's size) shows the
/// picture again instead of drawing the list. A camera's picture (the minimap) is left out of the cached
/// picture and drawn live over it, with what the list draws over it after, so its redrawing every few
/// frames does not draw the whole interface again.
/// </summary>
public sealed class UiDrawListCache
{
    private UiDrawCommand[] _commands = new UiDrawCommand[256];
    private int[] _versions = new int[256];
    private bool[] _live = new bool[256];
    private int _count = -1;
    private int _width;
    private int _height;

    /// <summary>Whether the command at an index of the cached list is drawn live over the picture, not into it.</summary>
    public bool IsLive(int index) => index < _count && _live[index];

    /// <summary>Whether the list would draw what the cached picture shows.</summary>
    public bool Matches(UiDrawList list, int screenWidth, int screenHeight)
    {
        if (_count != list.Count || screenWidth != _width || screenHeight != _height)
        {
            return false;
        }

        var commands = list.Commands;
        for (var i = 0; i < commands.Length; i++)
        {
            if (!Same(commands[i], _commands[i]) || (!_live[i] && VersionOf(commands[i]) != _versions[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Keeps the list as the picture's contents (call when the list was drawn into it).</summary>
    public void Take(UiDrawList list, int screenWidth, int screenHeight)
    {
        var commands = list.Commands;
        if (_commands.Length < commands.Length)
        {
            _commands = new UiDrawCommand[commands.Length * 2];
            _versions = new int[commands.Length * 2];
            _live = new bool[commands.Length * 2];
        }

        _width = screenWidth;
        _height = screenHeight;
        Array.Clear(_live, 0, commands.Length);
        var clips = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            _commands[i] = commands[i];
            _versions[i] = VersionOf(commands[i]);
            clips += commands[i].Kind == UiDrawKind.PushClip ? 1 : commands[i].Kind == UiDrawKind.PopClip ? -1 : 0;
            if (commands[i].Kind == UiDrawKind.Rendered && clips == 0 && !_live[i])
            {
                MarkLive(commands, i);
            }
        }

        // References held past their frame would keep textures and strings alive; only the count matters beyond it.
        Array.Clear(_commands, commands.Length, _count > commands.Length ? _count - commands.Length : 0);
        _count = commands.Length;
    }

    /// <summary>Forgets the picture (its texture was lost or remade): the next frame draws the list.</summary>
    public void Invalidate() => _count = -1;

    /// <summary>The most commands a camera's picture takes live with it (what lies over it: a frame, a marker).</summary>
    public const int MaxLive = 16;

    // A camera's picture and everything drawn after it that reaches into it (or into one of those) are drawn
    // live, in order, so what lay over the picture still does. Left in the picture when one of them is clipped,
    // or when too many would follow.
    private void MarkLive(ReadOnlySpan<UiDrawCommand> commands, int index)
    {
        Span<int> members = stackalloc int[MaxLive];
        var count = 0;
        members[count++] = index;
        var clips = 0;
        for (var j = index + 1; j < commands.Length; j++)
        {
            var c = commands[j];
            if (c.Kind is UiDrawKind.PushClip or UiDrawKind.PopClip)
            {
                clips += c.Kind == UiDrawKind.PushClip ? 1 : -1;
                continue;
            }

            if (!ReachesInto(c, commands, members[..count]))
            {
                continue;
            }

            if (clips != 0 || count == MaxLive)
            {
                return;
            }

            members[count++] = j;
        }

        foreach (var member in members[..count])
        {
            _live[member] = true;
        }
    }

    private static bool ReachesInto(in UiDrawCommand c, ReadOnlySpan<UiDrawCommand> commands, ReadOnlySpan<int> members)
    {
        var pad = Pad(c);
        foreach (var member in members)
        {
            var r = commands[member].Rect;
            if (c.Rect.X - pad < r.XMax && c.Rect.XMax + pad > r.X && c.Rect.Y - pad < r.YMax && c.Rect.YMax + pad > r.Y)
            {
                return true;
            }
        }

        return false;
    }

    private static float Pad(in UiDrawCommand c) =>
        2f + (c.Kind == UiDrawKind.Text ? c.FontSize : 0f) + (c.Rotation != 0f ? MathF.Max(c.Rect.Width, c.Rect.Height) : 0f);

    private static int VersionOf(in UiDrawCommand c) => (c.Texture?.Version ?? 0) + (c.Rendered?.Version ?? 0);

    private static bool Same(in UiDrawCommand a, in UiDrawCommand b) =>
        a.Kind == b.Kind
        && Near(a.Rect, b.Rect)
        && a.Color == b.Color
        && ReferenceEquals(a.Texture, b.Texture)
        && ReferenceEquals(a.Rendered, b.Rendered)
        && a.Source == b.Source
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal)
        && a.FontSize == b.FontSize
        && a.Rotation == b.Rotation
        && a.OriginX == b.OriginX
        && a.OriginY == b.OriginY
        && a.HasCornerColors == b.HasCornerColors
        && (!a.HasCornerColors || (a.BottomLeft == b.BottomLeft && a.TopLeft == b.TopLeft && a.TopRight == b.TopRight && a.BottomRight == b.BottomRight))
        && (a.Kind != UiDrawKind.Quad || SameCorners(a.Corners, b.Corners));

    // Places that follow the world (a marker over an object) wobble by float rounding from frame to frame;
    // a sixty-fourth of a pixel off the picture shows nothing.
    private const float PixelTolerance = 1f / 64f;

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= PixelTolerance;

    private static bool Near(Vector2 a, Vector2 b) => Near(a.X, b.X) && Near(a.Y, b.Y);

    private static bool Near(Rect a, Rect b) => Near(a.X, b.X) && Near(a.Y, b.Y) && Near(a.Width, b.Width) && Near(a.Height, b.Height);

    private static bool SameCorners(in QuadCorners a, in QuadCorners b) =>
        Near(a.P0, b.P0) && Near(a.P1, b.P1) && Near(a.P2, b.P2) && Near(a.P3, b.P3) && a.T0 == b.T0 && a.T1 == b.T1 && a.T2 == b.T2 && a.T3 == b.T3;
}
