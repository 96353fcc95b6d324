namespace Vesk.Engine.Rendering;

/// <summary>
/// The shaders the world draws with, by the names the game asks for. The backend holds a program
/// source for each; a name it has no source for draws as the lit shader.
/// </summary>
public static class BuiltinShaders
{
    public const string Lit = "Vesk/Lit";
    public const string Unlit = "Vesk/Unlit";
    public const string Ground = "Orrin/Ground";
    public const string Grass = "Tamsk/Grass";
    public const string UnlitAlphaVertexColor = "Tamsk/UnlitAlphaVertexColor";
    public const string ShadowBaker = "Tamsk/ShadowBaker";
    public const string MobileShadow = "Hidden/MobileShadow";
    public const string CharacterGenerator = "Hidden/CharacterGenerator";
    public const string FogBillboard = "Vesk/FogBillboard";
    public const string Line = "Vesk/Line";
    public const string XRay = "Vesk/XRay";

    /// <summary>Keywords that set quality: global, read by every shader that knows them.</summary>
    public const string FogKeyword = "FOG";
    public const string HighKeyword = "HIGH";
    public const string UltraKeyword = "ULTRA";
    public const string ReflectionKeyword = "REFLECTION";
    public const string TextureKeyword = "TEXTURE";
    public const string DissolveKeyword = "DISSOLVE";
    public const string ShadowsKeyword = "SHADOWS";

    /// <summary>The ground tints its border chunks with "_BorderColor" (by its alpha).</summary>
    public const string BorderKeyword = "BORDER";

    /// <summary>Defined beside REFLECTION while the mirror's texture is published; without it the mirror reads as blank.</summary>
    public const string MirrorDefine = "MIRROR";

    /// <summary>The global texture the mirror is drawn into.</summary>
    public const string ReflectionTexture = "_ReflectionTex";

    private static int _defined;

    internal static void EnsureDefined()
    {
        if (Interlocked.Exchange(ref _defined, 1) == 1)
        {
            return;
        }

        var cast = new Dictionary<string, string> { ["CustomShadow"] = "Caster", ["XRay"] = "Opaque" };
        Shader.Define(Lit, [FogKeyword, HighKeyword, UltraKeyword, TextureKeyword, DissolveKeyword, ShadowsKeyword], cast);
        // The ground covers most of the screen: drawn after what stands on it, the depth test
        // spares shading the ground under props and characters, which software GL pays per pixel.
        Shader.Define(Ground, [FogKeyword, HighKeyword, UltraKeyword, ReflectionKeyword, ShadowsKeyword, GroundLayerPack.Keyword, BorderKeyword], lit: true, castsShadows: false, renderQueue: 2450);
        Shader.Define(Grass, [FogKeyword, ShadowsKeyword], new Dictionary<string, string> { ["CustomShadow"] = "Grass" });
        Shader.Define(Unlit, [FogKeyword, TextureKeyword], lit: false, castsShadows: false);
        Shader.Define(UnlitAlphaVertexColor, [TextureKeyword], lit: false, castsShadows: false);
        Shader.Define(ShadowBaker, [], lit: false, castsShadows: false);
        Shader.Define(MobileShadow, [], lit: false, castsShadows: false);
        Shader.Define(CharacterGenerator, [], lit: false, castsShadows: false);
        Shader.Define(FogBillboard, [FogKeyword], lit: false, castsShadows: false, renderQueue: 3000, doubleSided: true);
        Shader.Define(Line, [FogKeyword], lit: false, castsShadows: false);
        Shader.Define(XRay, [], lit: false, castsShadows: false);
    }
}
