/*
 * Render runs a frame in a fixed order between BeginDrawing and EndDrawing, each layer painting
 * over the one before. The constructor installs the GL device in the static RenderPipeline, so
 * RenderFrame reaches it without being passed it. Device and interface renderer also hold
 * delegates to each other: one draws world canvases inside the main camera's pass, the other
 * fetches camera pictures for the interface. Screen texts come from a list cached against
 * SceneStructure.Version.
 */
using System.Numerics;
using Raylib_cs;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using EngineColor = Vesk.Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Vesk.Engine.Raylib;

/// <summary>
/// One window frame: the engine's cameras through the GL device, then the screen texts and the
/// interface over them, then the screenshot when asked.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    // The screen texts of the loaded scenes, found again only once the scenes' objects or components changed.
    private readonly List<ScreenText> _texts = [];
    private readonly List<ScreenText> _sceneTexts = [];
    /// <summary>
    /// The SceneStructure.Version that _texts was filled at; any other value makes DrawScreenTexts
    /// search again.
    /// </summary>
    private long _textsFoundAt = -1;
    private readonly RaylibFonts _fonts;
    private readonly RaylibUiRenderer _ui;
    private readonly RaylibRenderDevice _device;

    private readonly DrawSwitches _off;

    public RaylibRenderer(RaylibFonts fonts, DrawSwitches off)
    {
        _fonts = fonts;
        _off = off;
        _ui = new RaylibUiRenderer(fonts);
        _device = new RaylibRenderDevice(off) { DrawInMainCamera = _ui.DrawWorldCanvases };
        _ui.RenderedTexture = _device.TextureOf;
        RenderPipeline.Device = _device;
    }

    public void Render(string? screenshotPath)
    {
        RL.BeginDrawing();
        if (!_off.SkipsInterface)
        {
            // Reads back the interface picture drawn in an earlier frame, so it runs before this
            // frame queues any drawing.
            _ui.BeginFrame();
        }

        // Without a camera the window still shows something calm behind the interface.
        _device.BeginFrame(new Raylib_cs.Color(20, 22, 28, 255));
        if (!_off.Skips3D)
        {
            RenderPipeline.RenderFrame();
        }

        // Does nothing once a screen camera has cleared; it must come before the texts, which a
        // later clear would wipe.
        _device.ClearScreenIfPending();

        DrawScreenTexts();
        if (!_off.SkipsInterface)
        {
            _ui.Draw(RL.GetScreenWidth(), RL.GetScreenHeight());
        }

        if (screenshotPath != null)
        {
            // Texts and shapes may still wait in the library's batch; they must reach the frame
            // buffer before its pixels are read.
            Rlgl.DrawRenderBatchActive();
            SaveScreenshot(screenshotPath);
        }

        RL.EndDrawing();
    }

    public void Dispose()
    {
        // Detaches only our own device, so one installed since by another renderer stays in place.
        if (RenderPipeline.Device == _device)
        {
            RenderPipeline.Device = null;
        }

        // The fonts came in through the constructor, but they are owned and released here.
        _device.Dispose();
        _ui.Dispose();
        _fonts.Dispose();
    }

    private static Raylib_cs.Color ToRl(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    private void DrawScreenTexts()
    {
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        if (_textsFoundAt != SceneStructure.Version)
        {
            _textsFoundAt = SceneStructure.Version;
            _texts.Clear();
            var scenes = SceneManager.LoadedScenes;
            for (var s = 0; s < scenes.Count; s++)
            {
                scenes[s].FindComponents(_sceneTexts);
                _texts.AddRange(_sceneTexts);
            }

            // Empties the scratch list so it holds no references to components between searches.
            _sceneTexts.Clear();
        }

        foreach (var text in _texts)
        {
            if (!text.Enabled || text.Text.Length == 0)
            {
                continue;
            }

            var font = _fonts.Pick(text.FontSize);
            var size = RL.MeasureTextEx(font, text.Text, text.FontSize, 1f);
            // On a 1280 x 720 screen, a 100 x 20 text with offset (10, 10) starts at (1170, 690)
            // for BottomRight and at (600, 340) for Center.
            var o = text.Offset;

            // Offsets are measured inward from the anchor corner with y up; the library's y runs down.
            var topLeft = text.Anchor switch
            {
                TextAnchor.TopLeft => new Vector2(o.X, o.Y),
                TextAnchor.TopRight => new Vector2(width - o.X - size.X, o.Y),
                TextAnchor.BottomRight => new Vector2(width - o.X - size.X, height - o.Y - size.Y),
                TextAnchor.Center => new Vector2(((width - size.X) / 2f) + o.X, ((height - size.Y) / 2f) - o.Y),
                _ => new Vector2(o.X, height - o.Y - size.Y),
            };
            RL.DrawTextEx(font, text.Text, topLeft, text.FontSize, 1f, ToRl(text.Color));
        }
    }

    private static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = RL.LoadImageFromScreen();
        try
        {
            if (!RL.ExportImage(image, full))
            {
                Log.Error($"Screenshot could not be written to {full}");
                return;
            }
        }
        finally
        {
            // Runs on the failed export's early return too, so the image's memory is always
            // released.
            RL.UnloadImage(image);
        }

        Log.Info($"Screenshot saved: {full}");
    }
}
