/*
 * Feeds uniforms to shader programs at two rates. CaptureLights reads the scene's lights into four
 * fields, and SetCameraValues copies those, with fog, camera and global values, into one program,
 * so the capture has to come first. SetMaterialValues then handles a single material: main texture
 * and tint go into the shared _material, named values into uniforms, and BindSamplers puts the
 * other textures on their units. Uniforms go through RaylibProgram.Location, which remembers each
 * lookup.
 */
using System.Numerics;
using Raylib_cs;
using Vesk.Engine.Rendering;
using EngineColor = Vesk.Engine.Rendering.Color;
using EngineMaterial = Vesk.Engine.Rendering.Material;
using RL = Raylib_cs.Raylib;
using Shader = Vesk.Engine.Rendering.Shader;

namespace Vesk.Engine.Raylib;

/// <summary>Uniforms: per camera the lights, fog and global values; per draw the material's own.</summary>
internal sealed partial class RaylibRenderDevice
{
    private static readonly Dictionary<string, string> _scaleOffsetNames = new(StringComparer.Ordinal);

    private Vector3 _sunDirection;
    private Vector3 _sunColor;
    private Vector3 _pointPosition;
    /// <summary>
    /// Colour in xyz and the light's range in w, which the shader reads as pointColor.a; it is not
    /// an alpha.
    /// </summary>
    private Vector4 _pointColor;

    private static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private static Vector4 Rgba(EngineColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>
    /// A uniform that the variant lacks, or that its compiler dropped as unused, has location -1
    /// and is skipped. Callers can therefore offer the same values to every variant.
    /// </summary>
    private static void SetVec2(RaylibProgram program, string name, Vector2 value)
    {
        var location = program.Location(name);
        if (location >= 0)
        {
            RL.SetShaderValue(program.Shader, location, value, ShaderUniformDataType.Vec2);
        }
    }

    private static void SetVec3(RaylibProgram program, string name, Vector3 value)
    {
        var location = program.Location(name);
        if (location >= 0)
        {
            RL.SetShaderValue(program.Shader, location, value, ShaderUniformDataType.Vec3);
        }
    }

    private static void SetVec4(RaylibProgram program, string name, Vector4 value)
    {
        var location = program.Location(name);
        if (location >= 0)
        {
            RL.SetShaderValue(program.Shader, location, value, ShaderUniformDataType.Vec4);
        }
    }

    private static void SetFloat(RaylibProgram program, string name, float value)
    {
        var location = program.Location(name);
        if (location >= 0)
        {
            RL.SetShaderValue(program.Shader, location, value, ShaderUniformDataType.Float);
        }
    }

    private void CaptureLights()
    {
        var sun = Light.FindFirst(LightType.Directional);
        // The direction is the way the light travels; the shader negates it. Without a directional
        // light a white sun shines down at a slant, and level ground gets about 1 / 1.158 = 0.86
        // of it.
        _sunDirection = sun != null ? sun.Transform.Forward : Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
        _sunColor = sun != null ? Rgb(sun.Color * sun.Intensity) : Vector3.One;
        var point = Light.FindFirst(LightType.Point);
        _pointPosition = point?.Transform.Position ?? Vector3.Zero;
        // With range 10, a surface 5 away has a falloff of 1 - 5/10 = 0.5, squared in the shader
        // to 0.25.
        _pointColor = point != null ? new Vector4(Rgb(point.Color * point.Intensity), point.Range) : Vector4.Zero;
    }

    private void SetCameraValues(RaylibProgram program)
    {
        SetVec3(program, "sunDirection", _sunDirection);
        SetVec3(program, "sunColor", _sunColor);
        SetVec3(program, "pointPosition", _pointPosition);
        SetVec4(program, "pointColor", _pointColor);
        SetVec3(program, "ambientColor", Rgb(RenderSettings.AmbientColor));
        SetVec3(program, "skyColor", Rgb(RenderSettings.AmbientSkyColor));
        SetVec3(program, "viewPosition", _camera.ViewPosition);
        // A global value set by name wins over RenderSettings, here and for the two fog distances
        // below.
        SetVec3(program, "fogColor", Rgb(Shader.TryGetGlobalColor("_MystColor", out var myst) ? myst : RenderSettings.FogColor));
        SetVec4(program, "_MystBounds", Shader.GetGlobalVector("_MystBounds"));
        // In the row-vector convention of System.Numerics, the first two rows of the inverted view
        // are the camera's right and up in world space. BillboardVertex spreads its corners along
        // them, so they are normalised to keep scale out of the quad's size.
        Matrix4x4.Invert(_camera.View, out var cameraToWorld);
        SetVec3(program, "cameraRight", Vector3.Normalize(new Vector3(cameraToWorld.M11, cameraToWorld.M12, cameraToWorld.M13)));
        SetVec3(program, "cameraUp", Vector3.Normalize(new Vector3(cameraToWorld.M21, cameraToWorld.M22, cameraToWorld.M23)));
        SetVec2(program, "screenSize", new Vector2(_camera.PixelWidth, _camera.PixelHeight));
        SetFloat(program, "_FogNearDistance", Shader.TryGetGlobalFloat("_FogNearDistance", out var near) ? near : RenderSettings.FogStart);
        SetFloat(program, "_FogFarDistance", Shader.TryGetGlobalFloat("_FogFarDistance", out var far) ? far : RenderSettings.FogEnd);
        SetVec4(program, "_XRayColor", Shader.TryGetGlobalColor("_XRayColor", out var xray) ? Rgba(xray) : Vector4.Zero);
        // The share of sunlight a shadow removes: the default 0.7 leaves 0.3 of the sun, and
        // ambient light is untouched.
        SetFloat(program, "_ShadowOpacity", Shader.TryGetGlobalFloat("_ShadowOpacity", out var opacity) ? opacity : 0.7f);
        var shadowMatrix = program.Location("_shadowMatrix");
        if (shadowMatrix >= 0)
        {
            // Transposed because the shader multiplies matrix by column vector; SetBones does the
            // same for skin matrices.
            RL.SetShaderValueMatrix(program.Shader, shadowMatrix, Matrix4x4.Transpose(Shader.GetGlobalMatrix("_shadowMatrix")));
        }
    }

    private void SetMaterialValues(RaylibProgram program, EngineMaterial material)
    {
        var color = material.Color;
        unsafe
        {
            var main = material.MainTexture;
            // A missing or destroyed texture becomes plain white, so the tint alone shows. The
            // library's draw binds map 0 to unit 0 and sends its colour as colDiffuse.
            _material.Maps[0].Texture = main != null && !main.IsDestroyed ? _textures.Get(main) : _white;
            _material.Maps[0].Color = ToRl(color);
        }

        foreach (var (name, value) in material.FloatValues)
        {
            SetFloat(program, name, value);
        }

        foreach (var (name, value) in material.ColorValues)
        {
            SetVec4(program, name, Rgba(value));
        }

        foreach (var (name, value) in material.VectorValues)
        {
            SetVec4(program, name, value);
        }

        foreach (var (name, value) in material.TextureValues)
        {
            // Scale goes in xy and offset in zw: "_Layer0" with scale (4, 4) and offset (0.5, 0)
            // sets _Layer0_ST to (4, 4, 0.5, 0).
            SetVec4(program, ScaleOffsetName(name), new Vector4(value.Scale, value.Offset.X, value.Offset.Y));
        }

        // Set outside the loop so that it is written even when TextureValues has no entry for the
        // main texture.
        SetVec4(program, "_MainTex_ST", new Vector4(material.GetTextureScale(EngineMaterial.MainTextureProperty), material.GetTextureOffset(EngineMaterial.MainTextureProperty).X, material.GetTextureOffset(EngineMaterial.MainTextureProperty).Y));
        BindSamplers(program, material);
    }

    // A texture's scale-and-offset uniform, named once per texture name rather than on every draw.
    private static string ScaleOffsetName(string texture)
    {
        if (!_scaleOffsetNames.TryGetValue(texture, out var name))
        {
            name = texture + "_ST";
            _scaleOffsetNames[texture] = name;
        }

        return name;
    }

    private void BindSamplers(RaylibProgram program, EngineMaterial material)
    {
        for (var i = 0; i < RaylibGlsl.Samplers.Length; i++)
        {
            var name = RaylibGlsl.Samplers[i];
            if (program.Location(name) < 0)
            {
                continue;
            }

            var texture = material.GetTexture(name);
            // White is bound in place of an absent texture; otherwise the sampler would read
            // whatever an earlier draw left on that unit.
            var id = texture != null && !texture.IsDestroyed ? _textures.Get(texture).Id : _white.Id;
            // Must match the unit RaylibProgram's constructor gave this sampler: _Layer2, at index
            // 3, is on unit 4.
            Rlgl.ActiveTextureSlot(RaylibProgram.FirstSamplerUnit + i);
            Rlgl.EnableTexture(id);
        }

        // Later texture binds act on the active unit, so leaving another one selected would let
        // them replace a sampler's texture.
        Rlgl.ActiveTextureSlot(0);
    }
}
