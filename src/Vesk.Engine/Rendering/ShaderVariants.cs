namespace Vesk.Engine.Rendering;

/// <summary>
/// Picks the variant a material draws with: the keywords the shader knows that are on in the
/// material or globally. Lit pass without the sun's shadow map, or in a depth pass, drops the
/// keywords that pass cannot use, so fewer programs are compiled. Reflection adds MIRROR while a mirror
/// texture is published, so a surface without one reads no texture for it.
/// </summary>
public static class ShaderVariants
{
    private static readonly string[] _depthKeywords = [BuiltinShaders.DissolveKeyword];

    public static ShaderVariant Select(Shader shader, Material? material, ShaderPass pass, MeshKind kind, bool receiveShadows = true)
    {
        var defines = new List<string>(4);
        foreach (var keyword in shader.Keywords)
        {
            if (pass == ShaderPass.Depth && Array.IndexOf(_depthKeywords, keyword) < 0)
            {
                continue;
            }

            if (keyword == BuiltinShaders.ShadowsKeyword)
            {
                // Shadows are received when a shadow map is published and the pass is lit.
                if (pass == ShaderPass.Lit && Shader.GetGlobalTexture("_LightMapDynamic") != null && receiveShadows)
                {
                    defines.Add(keyword);
                }

                continue;
            }

            if ((material?.IsKeywordEnabled(keyword) ?? false) || Shader.IsKeywordEnabled(keyword))
            {
                defines.Add(keyword);

                // A surface that reads the mirror reads its texture only while a mirror is drawn.
                if (keyword == BuiltinShaders.ReflectionKeyword && pass == ShaderPass.Lit && Shader.GetGlobalTexture(BuiltinShaders.ReflectionTexture) != null)
                {
                    defines.Add(BuiltinShaders.MirrorDefine);
                }
            }
        }

        defines.Sort(StringComparer.Ordinal);
        return new ShaderVariant(shader.Name, pass, kind, defines);
    }
}
