using System.Numerics;
using Raylib_cs;
using Vesk.Engine.Rendering;
using EngineColor = Vesk.Engine.Rendering.Color;
using EngineMaterial = Vesk.Engine.Rendering.Material;
using EngineRenderTexture = Vesk.Engine.Rendering.RenderTexture;
using EngineTexture = Vesk.Engine.Rendering.Texture;
using RL = Raylib_cs.Raylib;
using Texture2D = Raylib_cs.Texture2D;

namespace Vesk.Engine.Raylib;

/// <summary>
/// Draws the pipeline's output with GL. Matrices arrive in the engine's convention (row vectors,
/// left-handed, depth 0 to 1); they are transposed into the library's order and the depth range is
/// widened to GL's -1 to 1. Meshes keep our coordinates; only their winding is turned at upload.
/// </summary>
internal sealed partial class RaylibRenderDevice : IRenderDevice, IDisposable
{
    public const string CopyShaderName = "Hidden/Copy";

    /// <summary>The define of a lit draw that the point light reaches.</summary>
    public const string PointLightDefine = "POINT_LIGHT";

    private readonly Dictionary<string, ShaderVariant> _pointLit = new(StringComparer.Ordinal);

    /// <summary>Clip depth from 0..1 to GL's -1..1: z' = 2z - w.</summary>
    private static readonly Matrix4x4 _toGlDepth = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 2, 0,
        0, 0, -1, 1);

    private readonly RaylibMeshCache _meshes = new();
    private readonly RaylibTextures _textures = new();
    private readonly RaylibPrograms _programs = new();
    private readonly Raylib_cs.Material _material;
    private readonly Texture2D _white;
    private CameraDraw _camera;
    private int _serial;
    private bool _inTarget;
    private bool _hidden;
    private bool _specialDepth;
    private Raylib_cs.Color? _screenClear;
    private bool _stencilMarked;

    private readonly DrawSwitches _off;

    public RaylibRenderDevice(DrawSwitches off)
    {
        _off = off;
        _material = RL.LoadMaterialDefault();
        unsafe
        {
            _white = _material.Maps[0].Texture;
        }

        // Every family compiles now, so a broken shader stops the run at start-up, not mid-game; the scenes
        // compile the variants they draw.
        foreach (var name in new[] { BuiltinShaders.Lit, BuiltinShaders.Ground, BuiltinShaders.Unlit, CopyShaderName })
        {
            RaylibPrograms.Check(new ShaderVariant(name, ShaderPass.Lit, MeshKind.Static, []));
        }

        RaylibPrograms.Check(new ShaderVariant(BuiltinShaders.Lit, ShaderPass.Lit, MeshKind.Skinned, [BuiltinShaders.FogKeyword, BuiltinShaders.ShadowsKeyword]));
    }

    /// <summary>
    /// A frame starts; the screen is cleared to <paramref name="background"/> by the first screen camera
    /// that draws, or before the interface when none does, so it is cleared once a frame, not twice.
    /// </summary>
    public void BeginFrame(Raylib_cs.Color background)
    {
        _meshes.BeginFrame();
        _textures.BeginFrame();
        _screenClear = background;
    }

    /// <summary>Clears the screen now if no camera has cleared it this frame.</summary>
    public void ClearScreenIfPending()
    {
        if (_screenClear is { } background)
        {
            ClearAll(background);
        }
    }

    public void BeginCamera(in CameraDraw draw)
    {
        _camera = draw;
        _serial++;
        _inTarget = draw.Target != null;
        if (draw.Target != null)
        {
            RL.BeginTextureMode(_textures.GetTarget(draw.Target));
        }

        switch (draw.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                ClearAll(ToRl(draw.Background));
                break;
            case CameraClearFlags.Depth when !_inTarget && _screenClear is { } background:
                ClearAll(background);
                break;
            case CameraClearFlags.Depth:
                Rlgl.DrawRenderBatchActive();
                GlCalls.ClearDepth();
                break;
            case CameraClearFlags.Nothing when !_inTarget:
                ClearScreenIfPending();
                break;
        }

        RL.BeginMode3D(new Camera3D { Position = Vector3.Zero, Target = Vector3.UnitZ, Up = Vector3.UnitY, FovY = 60, Projection = CameraProjection.Perspective });
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(draw.Projection * _toGlDepth));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(draw.View));
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(draw.InvertCulling ? 0 : 1);
        _hidden = draw.DepthTest == CameraDepthTest.Hidden;
        _specialDepth = draw.DepthTest != CameraDepthTest.LessEqual;
        if (_specialDepth)
        {
            // GL state changes under the library's batch: what it still holds must be drawn first.
            Rlgl.DrawRenderBatchActive();
            if (_hidden)
            {
                Rlgl.DisableDepthMask();
            }

            // The screen's stencil is clean after its clear; only a second see-through pass in a frame clears it again.
            GlCalls.DepthTest(draw.DepthTest, clearStencil: _inTarget || _stencilMarked);
            _stencilMarked |= !_inTarget && _hidden;
        }

        CaptureLights();
    }

    public void Draw(in DrawItem item)
    {
        if (_off.Skips(_camera.Camera.StatisticsPass, item))
        {
            return;
        }

        if (!_meshes.TryGet(item.Mesh, out var gpu))
        {
            return;
        }

        var program = _programs.Get(ReachedByPointLight(item) ? WithPointLight(item.Variant) : item.Variant);
        if (program.CameraSerial != _serial)
        {
            SetCameraValues(program);
            program.CameraSerial = _serial;
        }

        SetMaterialValues(program, item.Material);
        if (item.Variant.Kind == MeshKind.Skinned && item.Renderer is SkinnedMeshRenderer skinned)
        {
            RaylibMeshCache.SetBones(ref gpu, skinned.SkinMatrices);
        }

        var material = _material;
        material.Shader = program.Shader;
        var blended = item.Material.IsTransparent;
        var bothSides = item.Material.Shader.DoubleSided;
        if (blended)
        {
            // Soft effects blend over each other; they must not hide one another by depth.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
        }

        if (bothSides)
        {
            Rlgl.DisableBackfaceCulling();
        }

        RL.DrawMesh(gpu, material, Matrix4x4.Transpose(item.World));
        if (blended && !_hidden)
        {
            Rlgl.EnableDepthMask();
        }

        if (bothSides)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }

    // A lit draw within the point light's range: only there does a pixel pay for it.
    private bool ReachedByPointLight(in DrawItem item) =>
        _pointColor.W > 0f && item.Variant.Pass == ShaderPass.Lit
        && item.Renderer.WorldBounds.SqrDistance(_pointPosition) < _pointColor.W * _pointColor.W;

    private ShaderVariant WithPointLight(ShaderVariant variant)
    {
        if (!_pointLit.TryGetValue(variant.Key, out var lit))
        {
            lit = new ShaderVariant(variant.ShaderName, variant.Pass, variant.Kind, [.. variant.Defines, PointLightDefine]);
            _pointLit[variant.Key] = lit;
        }

        return lit;
    }

    /// <summary>Drawn inside the main camera's 3D pass, after its meshes (world-space interface).</summary>
    public Action? DrawInMainCamera { get; set; }

    public void EndCamera()
    {
        if (!_inTarget && _camera.Camera == Vesk.Engine.Rendering.Camera.Main)
        {
            DrawInMainCamera?.Invoke();
        }

        RL.EndMode3D();
        Rlgl.SetCullFace(1);
        if (_specialDepth)
        {
            _hidden = false;
            _specialDepth = false;
            Rlgl.DrawRenderBatchActive();
            GlCalls.DepthTest(CameraDepthTest.LessEqual);
            Rlgl.EnableDepthMask();
        }

        if (_inTarget)
        {
            RL.EndTextureMode();
            _inTarget = false;
        }
    }

    public void Blit(EngineTexture source, EngineRenderTexture? destination, EngineMaterial? material, int pass)
    {
        var shaderName = material?.Shader.Name ?? CopyShaderName;
        string[] defines = pass >= 0 ? [$"BLIT_PASS_{pass}"] : shaderName == BuiltinShaders.CharacterGenerator ? ["BODY_PAINTER"] : [];
        var program = _programs.Get(new ShaderVariant(shaderName, ShaderPass.Plain, MeshKind.Static, defines));
        var texture = _textures.Get(source);
        var width = destination?.Width ?? RL.GetScreenWidth();
        var height = destination?.Height ?? RL.GetScreenHeight();
        if (destination != null)
        {
            RL.BeginTextureMode(_textures.GetTarget(destination));
        }
        else if (!_inTarget)
        {
            ClearScreenIfPending();
        }

        RL.BeginShaderMode(program.Shader);
        if (material != null)
        {
            SetMaterialValues(program, material);
        }

        SetVec2(program, "texelSize", new Vector2(1f / source.Width, 1f / source.Height));
        Rlgl.DisableBackfaceCulling();

        // Both our textures and GL's frame buffers keep rows bottom up: a negative source height keeps them upright.
        RL.DrawTexturePro(texture, new Rectangle(0, 0, source.Width, -source.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Raylib_cs.Color.White);
        RL.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        if (destination != null)
        {
            RL.EndTextureMode();
        }
    }

    /// <summary>
    /// Colour, depth and stencil in one clear. Software GL fills a combined depth and stencil buffer at
    /// memory speed only when both are cleared together; depth alone keeps each pixel's stencil bits,
    /// a read and a write of every pixel.
    /// </summary>
    private void ClearAll(Raylib_cs.Color background)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(background.R, background.G, background.B, background.A);
        GlCalls.ClearAll();
        if (!_inTarget)
        {
            _screenClear = null;
            _stencilMarked = false;
        }
    }

    /// <summary>A render texture's picture for drawing it on the screen (the minimap, previews).</summary>
    public Texture2D TextureOf(EngineTexture texture) => _textures.Get(texture);

    public void Dispose()
    {
        _programs.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        unsafe
        {
            // The default material's maps array is the library's; the white texture is shared.
            RL.MemFree(_material.Maps);
        }
    }

    private static Raylib_cs.Color ToRl(EngineColor c) => new(c.R8, c.G8, c.B8, c.A8);
}
