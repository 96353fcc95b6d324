using System.Numerics;
using Raylib_cs;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Shader = Raylib_cs.Shader;
using Vesk.Engine.Scenes;
using EngineCamera = Vesk.Engine.Rendering.Camera;
using EngineColor = Vesk.Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Vesk.Engine.Raylib;

/// <summary>
/// Draws what the loaded scenes hold. Our world is left-handed; the library's is right-handed, so
/// every position, direction and model matrix is mirrored in Z on the way in.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1, 1, -1);

    private readonly RaylibFonts _fonts;
    private readonly RaylibUiRenderer _ui;
    private readonly RaylibMeshCache _meshes = new();
    private readonly Shader _shader;
    private readonly Raylib_cs.Material _material;
    private readonly int _locLightDirection;
    private readonly int _locLightColor;
    private readonly int _locAmbient;
    private readonly int _locUnlit;
    private readonly int _locViewPosition;
    private readonly int _locFogColor;
    private readonly int _locFogRange;
    private readonly int _locFogOn;

    public RaylibRenderer(RaylibFonts fonts)
    {
        _fonts = fonts;
        _ui = new RaylibUiRenderer(fonts);
        _shader = RL.LoadShaderFromMemory(RaylibShaders.LitVertex, RaylibShaders.LitFragment);
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException("The lit shader failed to compile (see the GL log above)");
        }

        _material = RL.LoadMaterialDefault();
        _material.Shader = _shader;
        _locLightDirection = RL.GetShaderLocation(_shader, "lightDirection");
        _locLightColor = RL.GetShaderLocation(_shader, "lightColor");
        _locAmbient = RL.GetShaderLocation(_shader, "ambientColor");
        _locUnlit = RL.GetShaderLocation(_shader, "unlit");
        _locViewPosition = RL.GetShaderLocation(_shader, "viewPosition");
        _locFogColor = RL.GetShaderLocation(_shader, "fogColor");
        _locFogRange = RL.GetShaderLocation(_shader, "fogRange");
        _locFogOn = RL.GetShaderLocation(_shader, "fogOn");
    }

    public int DrawCalls { get; private set; }

    public void Render(string? screenshotPath)
    {
        _meshes.BeginFrame();
        DrawCalls = 0;
        RL.BeginDrawing();

        var cameras = new List<EngineCamera>();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            cameras.AddRange(scene.FindComponents<EngineCamera>().Where(c => c.Enabled));
        }

        // Cameras draw from the lowest depth up, each over a clear of its own background, so a
        // scene's camera shows over one kept from an earlier scene.
        var ordered = cameras.OrderBy(c => c.Depth).ToList();
        if (ordered.Count == 0)
        {
            RL.ClearBackground(new Raylib_cs.Color(20, 22, 28, 255));
        }

        foreach (var camera in ordered)
        {
            RL.ClearBackground(ToRl(camera.BackgroundColor));
            Draw3D(camera);
        }

        DrawScreenTexts();
        _ui.Draw(RL.GetScreenWidth(), RL.GetScreenHeight());

        if (screenshotPath != null)
        {
            Rlgl.DrawRenderBatchActive();
            SaveScreenshot(screenshotPath);
        }

        RL.EndDrawing();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _ui.Dispose();
        RL.UnloadShader(_shader);
        _fonts.Dispose();
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static Raylib_cs.Color ToRl(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);

    private void Draw3D(EngineCamera camera)
    {
        var t = camera.Transform;
        var rlCamera = new Camera3D
        {
            Position = Mirror(t.Position),
            Target = Mirror(t.Position + t.Forward),
            Up = Mirror(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };

        SetLighting(t.Position);
        RL.BeginMode3D(rlCamera);
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var renderer in scene.FindComponents<MeshRenderer>())
            {
                if (!renderer.Enabled || renderer.Mesh == null || !_meshes.TryGet(renderer.Mesh, out var gpu))
                {
                    continue;
                }

                var color = renderer.Material.Color;
                unsafe
                {
                    _material.Maps[0].Color = ToRl(color);
                }

                RL.SetShaderValue(_shader, _locUnlit, renderer.Material.Unlit ? 1f : 0f, ShaderUniformDataType.Float);

                // Row-vector world matrix, mirrored, then transposed into the library's column order.
                var model = renderer.Transform.LocalToWorldMatrix * MirrorZ;
                RL.DrawMesh(gpu, _material, Matrix4x4.Transpose(model));
                DrawCalls++;
            }
        }

        RL.EndMode3D();
    }

    private void SetLighting(Vector3 viewPosition)
    {
        var direction = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        var lightColor = EngineColor.White;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            var sun = scene.FindComponents<Light>().FirstOrDefault(l => l.Enabled && l.Type == LightType.Directional);
            if (sun != null)
            {
                direction = sun.Transform.Forward;
                lightColor = sun.Color * sun.Intensity;
                break;
            }
        }

        var ambient = RenderSettings.AmbientColor;
        var fog = RenderSettings.FogColor;
        RL.SetShaderValue(_shader, _locLightDirection, Mirror(direction), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _locLightColor, new Vector3(lightColor.R, lightColor.G, lightColor.B), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _locAmbient, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _locViewPosition, Mirror(viewPosition), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _locFogColor, new Vector3(fog.R, fog.G, fog.B), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(_shader, _locFogRange, new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd), ShaderUniformDataType.Vec2);
        RL.SetShaderValue(_shader, _locFogOn, RenderSettings.Fog ? 1f : 0f, ShaderUniformDataType.Float);
    }

    private void DrawScreenTexts()
    {
        var width = RL.GetScreenWidth();
        var height = RL.GetScreenHeight();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var text in scene.FindComponents<ScreenText>())
            {
                if (!text.Enabled || text.Text.Length == 0)
                {
                    continue;
                }

                var font = _fonts.Pick(text.FontSize);
                var size = RL.MeasureTextEx(font, text.Text, text.FontSize, 1f);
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
            RL.UnloadImage(image);
        }

        Log.Info($"Screenshot saved: {full}");
    }
}
