using System.Numerics;

namespace Vesk.Engine.Ui;

/// <summary>
/// What the interface drew last time it was drawn into its cached picture: a frame whose draw list
/// begins with the same commands (each command, the versions of the textures it reads, the window's
/// size) shows the picture again instead of drawing them. The picture may hold the whole list or only
/// its first canvases, while a later one changes frame after frame (a fading loading screen, a dialog
/// opening, a marker following the world): those are drawn over it. A camera's picture (the minimap)
/// is left out of the cached picture and drawn live over it, with what the list draws over it after,
/// so its redrawing every few frames does not draw the whole interface again.
/// </summary>
public sealed class UiDrawListCache
{
    private UiDrawCommand[] _commands = new UiDrawCommand[256];
    private int[] _versions = new int[256];
    private bool[] _live = new bool[256];
    private int _count = -1;
    private int _width;
    private int _height;

    // The list of the frame before, to tell which of this frame's commands have stood still since.
    private UiDrawCommand[] _last = new UiDrawCommand[256];
    private int[] _lastVersions = new int[256];
    private int _lastCount;

    private bool _changedLastFrame;

    /// <summary>How many of the list's first commands the picture holds (0 when it holds none).</summary>
    public int Count => Math.Max(0, _count);

    /// <summary>Whether the command at an index of the cached list is drawn live over the picture, not into it.</summary>
    public bool IsLive(int index) => index < _count && _live[index];

    /// <summary>Whether the list would draw what the cached picture shows, and nothing more.</summary>
    public bool Matches(UiDrawList list, int screenWidth, int screenHeight) =>
        _count == list.Count && IsPrefixOf(list, screenWidth, screenHeight);

    /// <summary>Whether the list begins with what the cached picture shows (it may draw more after it).</summary>
    public bool IsPrefixOf(UiDrawList list, int screenWidth, int screenHeight)
    {
        if (_count < 0 || _count > list.Count || screenWidth != _width || screenHeight != _height)
        {
            return false;
        }

        var commands = list.Commands;
        for (var i = 0; i < _count; i++)
        {
            if (!Same(commands[i], _commands[i]) || (!_live[i] && VersionOf(commands[i]) != _versions[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// How many of the list's first commands are as they were in the list of the frame before (a camera's
    /// picture drawn again counts as unchanged: it is drawn live), and keeps this list for the next frame.
    /// Still when the whole list is as it was, no command more or fewer.
    /// </summary>
    public int Follow(UiDrawList list, out bool still)
    {
        var commands = list.Commands;
        var same = 0;
        var limit = Math.Min(commands.Length, _lastCount);
        while (same < limit && Same(commands[same], _last[same])
            && (commands[same].Kind == UiDrawKind.Rendered || VersionOf(commands[same]) == _lastVersions[same]))
        {
            same++;
        }

        still = same == commands.Length && commands.Length == _lastCount;
        if (_last.Length < commands.Length)
        {
            _last = new UiDrawCommand[commands.Length * 2];
            _lastVersions = new int[commands.Length * 2];
        }

        for (var i = 0; i < commands.Length; i++)
        {
            _last[i] = commands[i];
            _lastVersions[i] = VersionOf(commands[i]);
        }

        Array.Clear(_last, commands.Length, Math.Max(0, _lastCount - commands.Length));
        _lastCount = commands.Length;
        return same;
    }

    /// <summary>
    /// How this frame's list is drawn: how many of its first commands the picture is to hold (the rest
    /// are drawn straight onto the screen over it; none held means all are), and whether the picture
    /// must be drawn again for that (then <see cref="Take(UiDrawList, int, int, int)"/> them once drawn).
    /// A change after stillness is taken into the picture, as it will most likely stand still again. A
    /// change frame after frame leaves out of it the canvas where the change begins and those after it:
    /// a picture of them would cost its clear and its copy every frame for nothing. A picture of fewer
    /// canvases still serves while the later ones change; once all stands still, all is kept again.
    /// </summary>
    public (int Held, bool Redraw) Plan(UiDrawList list, int screenWidth, int screenHeight)
    {
        var count = list.Count;
        var same = Follow(list, out var still);
        var cut = still || !_changedLastFrame || same == count ? count : list.CanvasStartAtOrBefore(same);
        _changedLastFrame = !still && count > 0;
        if (cut == 0)
        {
            return (0, false);
        }

        var kept = Count;
        var serves = kept > 0 && (kept == cut || (kept < cut && cut < count)) && IsPrefixOf(list, screenWidth, screenHeight);
        return serves ? (kept, false) : (cut, true);
    }

    /// <summary>Keeps the list as the picture's contents (call when the list was drawn into it).</summary>
    public void Take(UiDrawList list, int screenWidth, int screenHeight) => Take(list, list.Count, screenWidth, screenHeight);

    /// <summary>Keeps the list's first commands as the picture's contents (call when they were drawn into it).</summary>
    public void Take(UiDrawList list, int count, int screenWidth, int screenHeight)
    {
        var commands = list.Commands[..count];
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
