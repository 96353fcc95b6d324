using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Play.Bodies;

/// <summary>
/// Assembles humanoid bodies from one variant per part group: merges the chosen meshes into one, and paints
/// the chosen pictures into one square texture in which each group owns a rectangle. It owns what it makes.
/// </summary>
public sealed class CharacterGenerationController : Component
{
    public const int DefaultTextureSize = 512;
    public const uint OpaqueWhite = 0xFFFFFFFF;

    private readonly Dictionary<BodyRenderer, BodyMesh> _generatedMeshes = [];
    private readonly Dictionary<BodyRenderer, BodyTexture> _generatedTextures = [];

    public CharacterGenerationContainerSO GenerationContainer { get; set; } = null!;

    /// <summary>How many meshes and textures were made (so a test sees that a second renderer made none).</summary>
    public int Generations { get; private set; }

    public IReadOnlyDictionary<BodyRenderer, BodyMesh> GeneratedMeshes => _generatedMeshes;

    public IReadOnlyDictionary<BodyRenderer, BodyTexture> GeneratedTextures => _generatedTextures;

    public void Init()
    {
    }

    public void GenerateBody(IReadOnlyList<BodyRenderer> renderers, IReadOnlyList<int> view, bool combineBodyMesh, bool combineBodyTexture)
    {
        if (combineBodyMesh)
        {
            CombineMesh(renderers, view);
        }

        if (combineBodyTexture)
        {
            CombineTexture(renderers, view, DefaultTextureSize, OpaqueWhite);
        }
    }

    public void CombineMesh(IReadOnlyList<BodyRenderer> renderers, IReadOnlyList<int> view)
    {
        foreach (var renderer in renderers)
        {
            if (_generatedMeshes.Remove(renderer))
            {
                renderer.SharedMesh = null;
            }
        }

        var groups = GenerationContainer.BodypartsGroups;
        var parts = new List<BodyMesh>();
        for (var i = 0; i < groups.Count; i++)
        {
            if (view[i] >= 0 && groups[i].Bodyparts[view[i]].BodypartMesh is { } mesh)
            {
                parts.Add(mesh);
            }
        }

        // Every part shares one skeleton, so the reference part's bind poses serve the whole body.
        var bindPoses = groups.Count > 1 && groups[1].Bodyparts.Count > 0 && groups[1].Bodyparts[0].BodypartMesh is { } reference
            ? reference.BindPoses
            : parts.FirstOrDefault()?.BindPoses ?? [];
        var combined = BodyMesh.Combine(parts, bindPoses, "body");
        Generations++;
        foreach (var renderer in renderers)
        {
            renderer.SharedMesh = combined;
            _generatedMeshes[renderer] = combined;
        }
    }

    public void CombineTexture(IReadOnlyList<BodyRenderer> renderers, IReadOnlyList<int> view, int textureSize, uint skinColor)
    {
        var combined = new BodyTexture(textureSize, textureSize);
        foreach (var renderer in renderers)
        {
            if (_generatedTextures.Remove(renderer))
            {
                renderer.MainTexture = null;
            }
        }

        var groups = GenerationContainer.BodypartsGroups;
        var reference = GenerationContainer.ReferenceSize;
        for (var i = 0; i < groups.Count; i++)
        {
            if (view[i] < 0)
            {
                continue;
            }

            var part = groups[i].Bodyparts[view[i]];
            var rect = RectInTexture(groups[i].UVClipRect, reference, textureSize);
            combined.Blit(part.BodypartTexture2D, (int)rect.X, (int)rect.Y, (int)rect.Z, (int)rect.W, skinColor);
        }

        Generations++;
        foreach (var renderer in renderers)
        {
            renderer.MainTexture = combined;
            _generatedTextures[renderer] = combined;
        }
    }

    /// <summary>The part shader's offset and scale for a group: against the reference size, or as a fraction of it.</summary>
    public static (Vector2 Offset, Vector2 Scale) ShaderPlacement(UVClipPosition clip, int referenceSize)
    {
        var scale = clip.ScaleUV / referenceSize;
        var offset = referenceSize > 1 ? -clip.OfsetUV / clip.ScaleUV : clip.OfsetUV / referenceSize;
        return (offset, scale);
    }

    public void Dispose()
    {
        foreach (var renderer in _generatedMeshes.Keys)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.SharedMesh = null;
            }
        }

        foreach (var renderer in _generatedTextures.Keys)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.MainTexture = null;
            }
        }

        _generatedMeshes.Clear();
        _generatedTextures.Clear();
    }

    // The group's rectangle (x, y, width, height) in pixels of the combined texture.
    private static Vector4 RectInTexture(UVClipPosition clip, int referenceSize, int textureSize)
    {
        var k = referenceSize > 1 ? (float)textureSize / referenceSize : textureSize;
        return new Vector4(clip.OfsetUV.X * k, clip.OfsetUV.Y * k, clip.ScaleUV.X * k, clip.ScaleUV.Y * k);
    }
}
