/*
 * Decides what a renderer is drawn with and remembers the shader variant chosen. Collect calls
 * TryPick for each enabled renderer on the camera's layers, before the frustum test; TryPick finds
 * the mesh, applies the camera's replacement shader, and asks SelectCached for the variant.
 * SelectCached goes to ShaderVariants.Select only when its static cache has no entry that still
 * matches the keyword versions and global textures.
 */
namespace Vesk.Engine.Rendering;

/// <summary>Which mesh, material and shader variant a renderer draws with under a camera.</summary>
public static partial class RenderPipeline
{
    public const string CasterTag = "CustomShadow";

    private static readonly Dictionary<(Shader, Material, ShaderPass, MeshKind, bool), CachedVariant> _variantCache = [];

    /// <summary>
    /// On false the mesh and variant are null, so callers must use them only after true. The
    /// material stays the renderer's own even under a replacement shader, so its render queue still
    /// orders the draw.
    /// </summary>
    internal static bool TryPick(Camera camera, Renderer renderer, out Mesh mesh, out Material material, out ShaderVariant variant)
    {
        mesh = null!;
        variant = null!;
        material = renderer.SharedMaterial;
        Mesh? candidate;
        MeshKind kind;
        switch (renderer)
        {
            case MeshRenderer m:
                candidate = m.Mesh;
                kind = MeshKind.Static;
                break;
            case SkinnedMeshRenderer s:
                candidate = s.SharedMesh;
                // The skin is updated here, ahead of culling, and its result decides between the
                // skinned and the static variant.
                kind = s.UpdateSkin() ? MeshKind.Skinned : MeshKind.Static;
                break;
            case IMeshSource source:
                candidate = source.CurrentMesh;
                kind = MeshKind.Static;
                break;
            default:
                return false;
        }

        if (candidate == null || candidate.TriangleCount == 0)
        {
            return false;
        }

        var shader = material.Shader;
        var pass = shader.Lit && !material.Unlit ? ShaderPass.Lit : ShaderPass.Plain;
        if (camera.ReplacementShader is { } replacement)
        {
            // With a tag, only materials whose shader carries it are drawn, and then by the replacement.
            if (camera.ReplacementTag != null && shader.GetTag(camera.ReplacementTag) == null)
            {
                return false;
            }

            if (replacement.Name == BuiltinShaders.ShadowBaker && !renderer.CastShadows)
            {
                return false;
            }

            // Swapped in only after the tag test above, which has to read the material's own
            // shader. From here the material's Unlit flag no longer counts: a lit replacement
            // draws an unlit material in the Lit pass.
            shader = replacement;
            pass = replacement.Name == BuiltinShaders.ShadowBaker ? ShaderPass.Depth : (replacement.Lit ? ShaderPass.Lit : ShaderPass.Plain);
        }

        mesh = candidate;
        variant = SelectCached(shader, material, pass, kind, renderer.ReceiveShadows);
        return true;
    }

    /// <summary>The variant for a material, picked again only when a keyword or the shadow map's or mirror's presence changed.</summary>
    public static ShaderVariant SelectCached(Shader shader, Material material, ShaderPass pass, MeshKind kind, bool receiveShadows)
    {
        // Setting a global texture does not raise the keyword version, so presence is looked up on
        // every call.
        var shadows = Shader.GetGlobalTexture("_LightMapDynamic") != null;
        var mirror = Shader.GetGlobalTexture(BuiltinShaders.ReflectionTexture) != null;
        var key = (shader, material, pass, kind, receiveShadows);
        // The versions are compared rather than put in the key, so a stale entry is overwritten in
        // place instead of piling up beside the new one.
        if (_variantCache.TryGetValue(key, out var cached)
            && cached.GlobalVersion == Shader.GlobalKeywordVersion
            && cached.MaterialVersion == material.KeywordVersion
            && cached.Shadows == shadows
            && cached.Mirror == mirror)
        {
            return cached.Variant;
        }

        // Bounds the cache, which otherwise keeps every shader and material it has seen reachable;
        // after a clear, entries are simply selected again.
        if (_variantCache.Count > 4096)
        {
            _variantCache.Clear();
        }

        var variant = ShaderVariants.Select(shader, material, pass, kind, receiveShadows);
        _variantCache[key] = new CachedVariant(variant, Shader.GlobalKeywordVersion, material.KeywordVersion, shadows, mirror);
        return variant;
    }

    private readonly record struct CachedVariant(ShaderVariant Variant, int GlobalVersion, int MaterialVersion, bool Shadows, bool Mirror);
}
