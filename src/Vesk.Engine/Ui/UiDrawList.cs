/*
 * Collects draw commands in painting order in one growing array, with the index at which each
 * canvas begins. Clear starts a new frame, BeginCanvas goes before a canvas's commands, and
 * Commands and CanvasStarts are read once all is added. Both arrays keep their capacity through
 * Clear, so later frames allocate only when they outgrow it. The Add methods for visible things
 * skip what would not show, so a call need not raise Count.
 */
using System.Numerics;
using Vesk.Engine.Rendering;

namespace Vesk.Engine.Ui;

/// <summary>The interface's drawing for one frame, back to front; reused from frame to frame.</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _items = new UiDrawCommand[256];
    private int[] _canvasStarts = new int[16];
    private int _canvases;

    public int Count { get; private set; }

    /// <summary>
    /// A view of the current array: adding may move the commands to a larger one, so take it after
    /// the last add.
    /// </summary>
    public ReadOnlySpan<UiDrawCommand> Commands => _items.AsSpan(0, Count);

    /// <summary>The index of each canvas's first command, in drawing order (a canvas leaves its masks closed).</summary>
    public ReadOnlySpan<int> CanvasStarts => _canvasStarts.AsSpan(0, _canvases);

    public void Clear()
    {
        // Only the counts go back; old entries stay in the arrays until overwritten.
        Count = 0;
        _canvases = 0;
    }

    /// <summary>Notes that the commands from here on are another canvas's.</summary>
    public void BeginCanvas()
    {
        if (_canvases == _canvasStarts.Length)
        {
            Array.Resize(ref _canvasStarts, _canvasStarts.Length * 2);
        }

        // A canvas that adds nothing shares its start with the next one.
        _canvasStarts[_canvases++] = Count;
    }

    /// <summary>The start of the last canvas that begins at or before an index (0 when none does).</summary>
    public int CanvasStartAtOrBefore(int index)
    {
        var start = 0;
        foreach (var s in CanvasStarts)
        {
            // The last match wins, which relies on starts in ascending order: with 0, 40 and 90,
            // index 50 gives 40.
            if (s <= index)
            {
                start = s;
            }
        }

        return start;
    }

    /// <summary>Drops the commands from an index on (a graphic that failed half-way).</summary>
    internal void Truncate(int count) => Count = Math.Clamp(count, 0, Count);

    public void AddRect(Rect rect, Color color, float rotation = 0, float originX = 0, float originY = 0)
    {
        if (color.A <= 0f || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        Add(new UiDrawCommand { Kind = UiDrawKind.Rect, Rect = rect, Color = color, Rotation = rotation, OriginX = originX, OriginY = originY });
    }

    public void AddSprite(Rect rect, UiTexture texture, Rect source, Color color, float rotation = 0, float originX = 0, float originY = 0)
    {
        // An empty source rectangle is skipped as well, since it holds no pixels to draw.
        if (color.A <= 0f || rect.Width <= 0 || rect.Height <= 0 || source.Width <= 0 || source.Height <= 0)
        {
            return;
        }

        Add(new UiDrawCommand { Kind = UiDrawKind.Sprite, Rect = rect, Texture = texture, Source = source, Color = color, Rotation = rotation, OriginX = originX, OriginY = originY });
    }

    public void AddRendered(Rect rect, Texture texture, Color color)
    {
        if (color.A <= 0f || rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        Add(new UiDrawCommand { Kind = UiDrawKind.Rendered, Rect = rect, Rendered = texture, Color = color });
    }

    public void AddQuad(in QuadCorners corners, UiTexture texture, Color color)
    {
        if (color.A <= 0f)
        {
            return;
        }

        // The corners may come in any order, so the command's rectangle is the box around all
        // four.
        var min = Vector2.Min(Vector2.Min(corners.P0, corners.P1), Vector2.Min(corners.P2, corners.P3));
        var max = Vector2.Max(Vector2.Max(corners.P0, corners.P1), Vector2.Max(corners.P2, corners.P3));
        Add(new UiDrawCommand { Kind = UiDrawKind.Quad, Rect = Rect.FromMinMax(min, max), Texture = texture, Color = color, Corners = corners });
    }

    public void AddText(Rect lineBox, string text, float fontSize, Color color)
    {
        // Only alpha and the text decide here; a line box without width is still added.
        if (color.A <= 0f || text.Length == 0)
        {
            return;
        }

        Add(new UiDrawCommand { Kind = UiDrawKind.Text, Rect = lineBox, Text = text, FontSize = fontSize, Color = color });
    }

    /// <summary>
    /// Gives the stored command itself, to be changed in place. Don't hold the reference across an
    /// add, which may move the commands to another array.
    /// </summary>
    internal ref UiDrawCommand At(int index) => ref _items[index];

    /// <summary>
    /// Added even when the rectangle is empty: skipping a push would leave its pop to end the clip
    /// outside it.
    /// </summary>
    public void PushClip(Rect rect) => Add(new UiDrawCommand { Kind = UiDrawKind.PushClip, Rect = rect });

    public void PopClip() => Add(new UiDrawCommand { Kind = UiDrawKind.PopClip });

    private void Add(in UiDrawCommand command)
    {
        // Doubles when full, from 256 to 512, so that growing stays rare.
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count++] = command;
    }
}
