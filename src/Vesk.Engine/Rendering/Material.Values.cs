/*
 * Keeps a material's values in one dictionary per type, keyed by property name. Setters write only
 * to this material, while the value getters fall back to the shader globals when it has no entry
 * of its own. The types do not mix: a value stored by SetColor is not found by GetVector. Keywords
 * are a set whose real changes raise KeywordVersion.
 */
using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>Setting and reading a material's values and keywords.</summary>
public sealed partial class Material
{
    public void EnableKeyword(string keyword)
    {
        // Add is false for a keyword already on, so repeated calls leave the version alone and
        // force no new variant choice.
        if (_keywords.Add(keyword))
        {
            KeywordVersion++;
        }
    }

    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword))
        {
            KeywordVersion++;
        }
    }

    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>
    /// The id is turned back into its name, so both overloads write the same entry.
    /// </summary>
    public void SetFloat(int id, float value) => _floats[Shader.PropertyName(id)] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : Shader.GetGlobalFloat(name);

    public void SetColor(string name, Color value) => _colors[name] = value;

    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Shader.GetGlobalColor(name);

    public void SetVector(string name, Vector4 value) => _vectors[name] = value;

    public Vector4 GetVector(string name) => _vectors.TryGetValue(name, out var v) ? v : Shader.GetGlobalVector(name);

    /// <summary>
    /// Looks at this material's own entries only; a global of that name does not count.
    /// </summary>
    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name);

    public void SetTexture(string name, Texture? texture)
    {
        // Starting from the existing entry keeps its scale and offset when only the texture
        // changes.
        var previous = _textures.TryGetValue(name, out var t) ? t : MaterialTexture.Of(null);
        _textures[name] = previous with { Texture = texture };
    }

    /// <summary>
    /// An entry holding a null texture still counts as set and hides the global one.
    /// </summary>
    public Texture? GetTexture(string name) => _textures.TryGetValue(name, out var t) ? t.Texture : Shader.GetGlobalTexture(name);

    public void SetTextureScale(string name, Vector2 scale)
    {
        var previous = _textures.TryGetValue(name, out var t) ? t : MaterialTexture.Of(null);
        _textures[name] = previous with { Scale = scale };
    }

    public void SetTextureOffset(string name, Vector2 offset)
    {
        var previous = _textures.TryGetValue(name, out var t) ? t : MaterialTexture.Of(null);
        _textures[name] = previous with { Offset = offset };
    }

    public Vector2 GetTextureScale(string name) => _textures.TryGetValue(name, out var t) ? t.Scale : Vector2.One;

    public Vector2 GetTextureOffset(string name) => _textures.TryGetValue(name, out var t) ? t.Offset : Vector2.Zero;

    /// <summary>The tag of this material's shader (replacement shaders pick by it).</summary>
    public string? GetTag(string tag) => Shader.GetTag(tag);
}
