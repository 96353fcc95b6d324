using System.Numerics;
using Raylib_cs;
using Vesk.Engine.Ui;
using EngineColor = Vesk.Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Vesk.Engine.Raylib;

/// <summary>
/// Draws the interface's draw list over the 3D picture. The list is in our screen convention (y up
/// from the bottom, counter-clockwise turns); the library's screen runs down, so y and the turning
/// sense flip here. Text runs are fitted to the width the layout measured, so lines end where the
/// layout put them whatever the baked font's rounding.
/// </summary>
internal sealed class RaylibUiRenderer : IDisposable
{
    /// <summary>The frame statistics' passes: the interface's picture shown (by its covered rectangles), and drawn again into it.</summary>
    public const string Pass = "ui";
    public const string RedrawPass = "ui_redraw";

    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    // The picture's texels as they are: the library's own shader would multiply each by a colour of white.
    private const string PictureVertex = "#version 330\n" + RaylibGlsl.BlitVertex;
    private const string PictureFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private readonly RaylibFonts _fonts;
    private readonly RaylibUiTextures _textures = new();
    private readonly UiDrawList _list = new();
    private readonly UiDrawListBuilder _builder;
    private readonly Stack<Rect> _clips = new();
    private readonly UiDrawListCache _cache = new();
    private readonly UiPictureCoverage _coverage = new();
    private byte[] _pixels = [];
    private RenderTexture2D _picture;
    private Shader _pictureShader;
    private float _emScale;

    private const int ReadBand = 8 * UiPictureCoverage.CellSize;

    // Whether the picture was drawn since its pixels were last read back for its coverage.
    private bool _coveragePending;

    public RaylibUiRenderer(RaylibFonts fonts)
    {
        _fonts = fonts;
        _builder = new UiDrawListBuilder(_list);
    }

    public int Commands => _list.Count;

    /// <summary>The GL texture of a render texture cameras draw into (the render device's).</summary>
    public Func<Rendering.Texture, Texture2D>? RenderedTexture { get; set; }

    /// <summary>
    /// The screen canvases: drawn into the interface's picture when their drawing changed, the picture
    /// shown over the frame, and canvases that change frame after frame drawn over it. Software GL pays
    /// per pixel, so a still interface costs the picture's covered cells, not every panel, glyph and icon
    /// again, nor the empty screen between them.
    /// </summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        _builder.Build(screenWidth, screenHeight);
        var count = _list.Count;
        var (held, redraw) = _cache.Plan(_list, screenWidth, screenHeight);
        if (redraw)
        {
            Redraw(held, screenWidth, screenHeight);
        }

        if (held > 0)
        {
            ShowPicture(screenWidth, screenHeight);
            DrawLive(screenHeight, held);
        }

        if (held < count)
        {
            DrawList(screenHeight, held, count);
            Rendering.RenderPipeline.Statistics.Count(RedrawPass, (count - held) * 2);
        }
    }

    // The camera pictures and what lies over them, drawn over the cached picture every frame.
    private void DrawLive(int screenHeight, int kept)
    {
        var commands = _list.Commands;
        for (var i = 0; i < kept; i++)
        {
            if (_cache.IsLive(i))
            {
                DrawCommand(commands[i], screenHeight);
            }
        }
    }

    private void DrawCommand(in UiDrawCommand command, int screenHeight)
    {
        switch (command.Kind)
        {
            case UiDrawKind.Rect:
                DrawRect(command, screenHeight);
                break;
            case UiDrawKind.Sprite:
                DrawSprite(command, screenHeight);
                break;
            case UiDrawKind.Quad:
                DrawQuad(command, screenHeight);
                break;
            case UiDrawKind.Text:
                DrawText(command, screenHeight);
                break;
            case UiDrawKind.Rendered:
                DrawRendered(command, screenHeight);
                break;
        }
    }

    /// <summary>
    /// World-space canvases, inside the 3D pass: each canvas's list is drawn in its own units and the
    /// batch's matrix places it in the world. The flip of y that screen drawing does is undone by the
    /// matrix, and masks are left out (a scissor is a screen rectangle).
    /// </summary>
    public void DrawWorldCanvases()
    {
        var canvases = UiSystem.WorldCanvases();
        if (canvases.Count == 0)
        {
            return;
        }

        Rlgl.DisableBackfaceCulling();
        foreach (var canvas in canvases)
        {
            _builder.BuildWorld(canvas);
            var unflip = Matrix4x4.CreateScale(1, -1, 1);
            var place = unflip * UiDrawListBuilder.WorldMatrix(canvas);
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Matrix4x4.Transpose(place));
            DrawList(0, 0, _list.Count, useClips: false);
            Rlgl.PopMatrix();
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawList(int screenHeight, int from, int to, bool useClips = true, bool skipLive = false)
    {
        _clips.Clear();
        var commands = _list.Commands;
        for (var i = from; i < to; i++)
        {
            ref readonly var command = ref commands[i];
            if (skipLive && _cache.IsLive(i))
            {
                continue;
            }

            switch (command.Kind)
            {
                case UiDrawKind.PushClip or UiDrawKind.PopClip when !useClips:
                    break;
                case UiDrawKind.PushClip:
                    var clip = _clips.Count > 0 ? _clips.Peek().Intersect(command.Rect) : command.Rect;
                    _clips.Push(clip);
                    Scissor(clip, screenHeight);
                    break;
                case UiDrawKind.PopClip:
                    if (_clips.Count > 0)
                    {
                        _clips.Pop();
                    }

                    if (_clips.Count > 0)
                    {
                        Scissor(_clips.Peek(), screenHeight);
                    }
                    else
                    {
                        RL.EndScissorMode();
                    }

                    break;
                default:
                    DrawCommand(command, screenHeight);
                    break;
            }
        }

        if (_clips.Count > 0)
        {
            RL.EndScissorMode();
        }
    }

    public void Dispose()
    {
        if (_picture.Id != 0)
        {
            RL.UnloadRenderTexture(_picture);
            _picture = default;
        }

        if (_pictureShader.Id != 0)
        {
            RL.UnloadShader(_pictureShader);
            _pictureShader = default;
        }

        _textures.Dispose();
    }

    private void Redraw(int count, int screenWidth, int screenHeight)
    {
        Rlgl.DrawRenderBatchActive();
        if (_picture.Id == 0 || _picture.Texture.Width != screenWidth || _picture.Texture.Height != screenHeight)
        {
            if (_picture.Id != 0)
            {
                RL.UnloadRenderTexture(_picture);
            }

            _picture = RaylibTextures.LoadColourTarget(screenWidth, screenHeight);
            RL.SetTextureFilter(_picture.Texture, TextureFilter.Point);
        }

        // Taken first: which camera pictures are drawn live, and so left out of the picture, is the cache's to say.
        _cache.Take(_list, count, screenWidth, screenHeight);
        RL.BeginTextureMode(_picture);
        RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));

        // The picture keeps colour multiplied by coverage: drawn over the frame with (one, one minus
        // alpha) it gives what drawing the list straight onto the frame gives.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        DrawList(screenHeight, 0, count, skipLive: true);
        RL.EndBlendMode();
        RL.EndTextureMode();
        _coveragePending = true;
        Rendering.RenderPipeline.Statistics.Count(RedrawPass, count * 2);
    }

    /// <summary>
    /// Before the frame's drawing: a picture drawn in the frame before is read back for where it holds
    /// something. Read then rather than straight after drawing it, when GL would first have to finish
    /// all the frame's drawing queued before it; by now the frame before has been shown and nothing waits.
    /// </summary>
    public void BeginFrame()
    {
        if (!_coveragePending || _picture.Id == 0)
        {
            return;
        }

        // A band of rows at a time, so that what is kept for it is a band, not a second copy of the picture.
        int width = _picture.Texture.Width, height = _picture.Texture.Height;
        var bytes = width * ReadBand * 4;
        if (_pixels.Length != bytes)
        {
            _pixels = new byte[bytes];
        }

        Rlgl.EnableFramebuffer(_picture.Id);
        _coverage.Begin(width, height);
        for (var y = 0; y < height; y += ReadBand)
        {
            var rows = Math.Min(ReadBand, height - y);
            GlCalls.ReadPixels(0, y, width, rows, _pixels);
            _coverage.AddRows(_pixels, y, rows);
        }

        Rlgl.DisableFramebuffer();
        _coverage.End();
        _coveragePending = false;
    }

    // The covered rectangles of the picture, straight from its texels (no colour to multiply them by);
    // GL keeps the picture bottom row first, as the rectangles are. The frame that drew the picture
    // shows all of it, as its coverage is read only in the next.
    private void ShowPicture(int screenWidth, int screenHeight)
    {
        var rects = _coverage.Rects;
        if (rects.Count == 0 && !_coveragePending)
        {
            return;
        }

        if (_pictureShader.Id == 0)
        {
            _pictureShader = RL.LoadShaderFromMemory(PictureVertex, PictureFragment);
            if (_pictureShader.Id == 0 || _pictureShader.Id == Rlgl.GetShaderIdDefault())
            {
                throw new InvalidOperationException("The interface's picture shader did not compile:\n" + GlShaderLog.Describe(PictureVertex, PictureFragment));
            }
        }

        RL.BeginShaderMode(_pictureShader);
        RL.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.SetTexture(_picture.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        var quads = _coveragePending ? 1 : rects.Count;
        for (var i = 0; i < quads; i++)
        {
            var r = _coveragePending ? new RectInt(0, 0, screenWidth, screenHeight) : rects[i];
            float x0 = r.X, x1 = r.X + r.Width, y0 = r.Y, y1 = r.Y + r.Height;
            float u0 = x0 / screenWidth, u1 = x1 / screenWidth, v0 = y0 / screenHeight, v1 = y1 / screenHeight;
            Rlgl.Color4ub(255, 255, 255, 255);
            Rlgl.TexCoord2f(u0, v1);
            Rlgl.Vertex2f(x0, screenHeight - y1);
            Rlgl.TexCoord2f(u0, v0);
            Rlgl.Vertex2f(x0, screenHeight - y0);
            Rlgl.TexCoord2f(u1, v0);
            Rlgl.Vertex2f(x1, screenHeight - y0);
            Rlgl.TexCoord2f(u1, v1);
            Rlgl.Vertex2f(x1, screenHeight - y1);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        RL.EndBlendMode();
        RL.EndShaderMode();
        Rendering.RenderPipeline.Statistics.Count(Pass, quads * 2);
    }

    private static Raylib_cs.Color ToRl(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    private static void Scissor(Rect clip, int screenHeight)
    {
        RL.EndScissorMode();
        RL.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(screenHeight - clip.YMax), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    /// <summary>The library's destination rectangle (placed at the turning point) and turning point.</summary>
    private static (Rectangle Dest, Vector2 Origin) Place(in UiDrawCommand c, int screenHeight)
    {
        var r = c.Rect;
        var top = screenHeight - r.YMax;
        var origin = new Vector2(c.OriginX, r.Height - c.OriginY);
        if (c.Rotation == 0f)
        {
            origin = Vector2.Zero;
        }

        return (new Rectangle(r.X + origin.X, top + origin.Y, r.Width, r.Height), origin);
    }

    private static void DrawRect(in UiDrawCommand c, int screenHeight)
    {
        if (c.HasCornerColors)
        {
            var r = c.Rect;
            RL.DrawRectangleGradientEx(new Rectangle(r.X, screenHeight - r.YMax, r.Width, r.Height), ToRl(c.TopLeft), ToRl(c.BottomLeft), ToRl(c.TopRight), ToRl(c.BottomRight));
            return;
        }

        var (dest, origin) = Place(c, screenHeight);
        RL.DrawRectanglePro(dest, origin, -c.Rotation, ToRl(c.Color));
    }

    /// <summary>A textured quad with a colour per corner (gradients), straight through the batch.</summary>
    private static void DrawSpriteCorners(in UiDrawCommand c, Texture2D texture, int screenHeight)
    {
        var r = c.Rect;
        float left = r.X, right = r.XMax, top = screenHeight - r.YMax, bottom = screenHeight - r.Y;
        float u0 = c.Source.X / texture.Width, u1 = c.Source.XMax / texture.Width;
        float v0 = c.Source.Y / texture.Height, v1 = c.Source.YMax / texture.Height;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Vertex(c.TopLeft, u0, v0, left, top);
        Vertex(c.BottomLeft, u0, v1, left, bottom);
        Vertex(c.BottomRight, u1, v1, right, bottom);
        Vertex(c.TopRight, u1, v0, right, top);
        Rlgl.End();
        Rlgl.SetTexture(0);

        static void Vertex(EngineColor color, float u, float v, float x, float y)
        {
            Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(x, y);
        }
    }

    private void DrawQuad(in UiDrawCommand c, int screenHeight)
    {
        var texture = _textures.Get(c.Texture!);
        var q = c.Corners;
        Span<Vector2> p = [Flip(q.P0, screenHeight), Flip(q.P1, screenHeight), Flip(q.P2, screenHeight), Flip(q.P3, screenHeight)];
        Span<Vector2> t = [q.T0, q.T1, q.T2, q.T3];

        // The batch culls one winding; turn the piece round when it comes the other way.
        var area = 0f;
        for (var i = 0; i < 4; i++)
        {
            var j = (i + 1) % 4;
            area += (p[i].X * p[j].Y) - (p[j].X * p[i].Y);
        }

        if (area > 0)
        {
            p.Reverse();
            t.Reverse();
        }

        var color = ToRl(c.Color);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i < 4; i++)
        {
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Rlgl.TexCoord2f(t[i].X / texture.Width, t[i].Y / texture.Height);
            Rlgl.Vertex2f(p[i].X, p[i].Y);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 Flip(Vector2 point, int screenHeight) => new(point.X, screenHeight - point.Y);

    private void DrawSprite(in UiDrawCommand c, int screenHeight)
    {
        var texture = _textures.Get(c.Texture!);
        if (c.HasCornerColors)
        {
            DrawSpriteCorners(c, texture, screenHeight);
            return;
        }

        var (dest, origin) = Place(c, screenHeight);
        var source = new Rectangle(c.Source.X, c.Source.Y, c.Source.Width, c.Source.Height);
        RL.DrawTexturePro(texture, source, dest, origin, -c.Rotation, ToRl(c.Color));
    }

    /// <summary>A camera's picture; GL keeps render textures bottom row first, so the source runs upward.</summary>
    private void DrawRendered(in UiDrawCommand c, int screenHeight)
    {
        if (RenderedTexture == null || c.Rendered == null)
        {
            return;
        }

        var texture = RenderedTexture(c.Rendered);
        var r = c.Rect;
        var dest = new Rectangle(r.X, screenHeight - r.YMax, r.Width, r.Height);
        RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), dest, Vector2.Zero, 0, ToRl(c.Color));
    }

    private void DrawText(in UiDrawCommand c, int screenHeight)
    {
        var text = c.Text!;
        var size = c.FontSize * EmScale();
        var font = _fonts.Pick(size);
        var natural = RL.MeasureTextEx(font, text, size, 0).X;
        var glyphs = CountGlyphs(text);
        var spacing = glyphs > 1 ? (c.Rect.Width - natural) / (glyphs - 1) : 0f;
        if (MathF.Abs(spacing) > c.FontSize * 0.1f)
        {
            spacing = 0; // a far-off measure means another font; draw it plainly rather than stretched
        }

        var top = screenHeight - c.Rect.YMax + ((c.Rect.Height - size) / 2f);
        var color = c.HasCornerColors ? EngineColor.Lerp(EngineColor.Lerp(c.BottomLeft, c.TopRight, 0.5f), EngineColor.Lerp(c.TopLeft, c.BottomRight, 0.5f), 0.5f) : c.Color;
        RL.DrawTextEx(font, text, new Vector2(MathF.Round(c.Rect.X), MathF.Round(top)), size, spacing, ToRl(color));
    }

    /// <summary>
    /// The library sizes a font by its full height, the layout by its em; this factor makes one of the
    /// library's sizes as wide as the layout's em, measured once on the alphabet.
    /// </summary>
    private float EmScale()
    {
        if (_emScale > 0)
        {
            return _emScale;
        }

        const string sample = "abcdefghijklmnopqrstuvwxyz ABCDEFGHIJKLMNOPQRSTUVWXYZ 0123456789";
        const float probe = 64f;
        var ours = 0f;
        foreach (var ch in sample)
        {
            ours += UiFont.Default.Metrics.GetAdvance(ch, probe);
        }

        var theirs = RL.MeasureTextEx(_fonts.Pick(probe), sample, probe, 0).X;
        _emScale = theirs > 0 && ours > 0 ? Math.Clamp(ours / theirs, 0.7f, 1.5f) : 1f;
        return _emScale;
    }

    private static int CountGlyphs(string text)
    {
        var n = 0;
        foreach (var c in text)
        {
            if (!char.IsLowSurrogate(c))
            {
                n++;
            }
        }

        return n;
    }
}
