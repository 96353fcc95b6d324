using System.Numerics;

namespace Vesk.Engine.Rendering;

/// <summary>
/// A shader with its values: floats, colours, vectors, textures (with tiling and offset) and
/// keywords. Renderers share a material unless one asks for its own copy.
/// </summary>
public sealed partial class Material
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, Vector4> _vectors = [];
    private readonly Dictionary<string, MaterialTexture> _textures = [];
    private readonly HashSet<string> _keywords = [];

    public Material(Shader shader)
    {
        Shader = shader;
        Name = shader.Name;
        RenderQueue = shader.RenderQueue;
        _colors[ColorProperty] = Color.White;
    }

    public Material(string shaderName)
        : this(Shader.Find(shaderName))
    {
    }

    /// <summary>A lit vertex-colour material tinted by a colour.</summary>
    public Material(Color color)
        : this(Shader.Find(BuiltinShaders.Lit))
    {
        Color = color;
    }

    /// <summary>A copy of another material's shader, values and keywords.</summary>
    public Material(Material source)
        : this(source.Shader)
    {
        Name = source.Name;
        RenderQueue = source.RenderQueue;
        Unlit = source.Unlit;
        foreach (var (k, v) in source._floats)
        {
            _floats[k] = v;
        }

        foreach (var (k, v) in source._colors)
        {
            _colors[k] = v;
        }

        foreach (var (k, v) in source._vectors)
        {
            _vectors[k] = v;
        }

        foreach (var (k, v) in source._textures)
        {
            _textures[k] = v;
        }

        _keywords.UnionWith(source._keywords);
    }

    public static Material Default => new(Color.White);

    public string Name { get; set; }

    public Shader Shader { get; set; }

    /// <summary>Draw order: opaque up to 2500, then alpha-blended from the back.</summary>
    public int RenderQueue { get; set; }

    public bool IsTransparent => RenderQueue > 2500;

    /// <summary>Unlit materials ignore the lights (sky, effects, text backdrops).</summary>
    public bool Unlit { get; set; }

    public Color Color
    {
        get => GetColor(ColorProperty);
        set => SetColor(ColorProperty, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureProperty);
        set => SetTexture(MainTextureProperty, value);
    }

    /// <summary>Changes when a keyword changes, so the renderer picks its variant again.</summary>
    public int KeywordVersion { get; private set; }

    public IReadOnlyCollection<string> EnabledKeywords => _keywords;

    public IReadOnlyDictionary<string, float> Floats => _floats;

    // The backend walks the values of every draw: through the dictionaries themselves, their enumerators are not boxed.
    internal Dictionary<string, float> FloatValues => _floats;

    internal Dictionary<string, Color> ColorValues => _colors;

    internal Dictionary<string, Vector4> VectorValues => _vectors;

    internal Dictionary<string, MaterialTexture> TextureValues => _textures;

    public IReadOnlyDictionary<string, Color> Colors => _colors;

    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;

    public IReadOnlyDictionary<string, MaterialTexture> Textures => _textures;

    public override string ToString() => Name;
}
