using Raylib_cs;
using Vesk.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace Vesk.Engine.Raylib;

/// <summary>
/// Compiles each shader variant on first use and keeps it. A variant that does not compile stops
/// the run: the library would silently fall back to its default shader and draw everything wrong.
/// </summary>
internal sealed class RaylibPrograms : IDisposable
{
    private readonly Dictionary<string, RaylibProgram> _programs = [];

    public int Count => _programs.Count;

    public RaylibProgram Get(ShaderVariant variant)
    {
        if (_programs.TryGetValue(variant.Key, out var program))
        {
            return program;
        }

        program = new RaylibProgram(Compile(variant), variant.Key);
        _programs[variant.Key] = program;
        return program;
    }

    /// <summary>
    /// Compiles a variant only to know that it compiles, and lets it go: a linked program holds about a
    /// megabyte of the software GL's memory (more once drawn with), so one that no scene may draw is not kept.
    /// A variant a scene draws is compiled again behind its loading screen.
    /// </summary>
    public static void Check(ShaderVariant variant) => RL.UnloadShader(Compile(variant));

    private static Raylib_cs.Shader Compile(ShaderVariant variant)
    {
        var (vertex, fragment) = Sources(variant.ShaderName);
        var preamble = variant.Preamble() + Fixed(variant.ShaderName);
        var vertexSource = preamble + vertex;
        var fragmentSource = preamble + fragment;
        var shader = RL.LoadShaderFromMemory(vertexSource, fragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            var log = GlShaderLog.Describe(vertexSource, fragmentSource);
            throw new InvalidOperationException($"The shader '{variant.ShaderName}' ({variant.Key}) did not compile:\n{log}");
        }

        return shader;
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
        {
            RL.UnloadShader(program.Shader);
        }

        _programs.Clear();
    }

    /// <summary>Defines a shader always has: grass is a cut-out of its atlas, its vertex colour only marks.</summary>
    private static string Fixed(string shaderName) => shaderName switch
    {
        BuiltinShaders.Grass => "#define TEXTURE\n#define CUTOUT\n#define GRASS\n",
        BuiltinShaders.FogBillboard => "#define TEXTURE\n",
        _ => string.Empty,
    };

    private static (string Vertex, string Fragment) Sources(string shaderName) => shaderName switch
    {
        BuiltinShaders.Ground => (RaylibGlsl.GroundVertex, RaylibGlsl.CommonFragment + RaylibGlsl.GroundFragment),
        BuiltinShaders.FogBillboard => (RaylibGlsl.BillboardVertex, RaylibGlsl.CommonFragment + RaylibGlsl.UnlitFragment),
        BuiltinShaders.Unlit or BuiltinShaders.UnlitAlphaVertexColor or BuiltinShaders.Line
            => (RaylibGlsl.CommonVertex, RaylibGlsl.CommonFragment + RaylibGlsl.UnlitFragment),
        BuiltinShaders.XRay => (RaylibGlsl.CommonVertex, RaylibGlsl.CommonFragment + RaylibGlsl.XRayFragment),
        BuiltinShaders.MobileShadow or BuiltinShaders.CharacterGenerator or RaylibRenderDevice.CopyShaderName
            => (RaylibGlsl.BlitVertex, RaylibGlsl.BlitFragment),
        _ => (RaylibGlsl.CommonVertex, RaylibGlsl.CommonFragment + RaylibGlsl.LitFragment),
    };
}
