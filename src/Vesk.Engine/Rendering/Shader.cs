namespace Vesk.Engine.Rendering;

/// <summary>
/// A named shader: the keywords it is compiled with (each becomes a define of a variant), its tags
/// (replacement shaders pick materials by tag), the kinds of drawing it supports. Shaders are made
/// once by name; <see cref="Find"/> returns the same object every time.
/// </summary>
public sealed partial class Shader
{
    private static readonly Dictionary<string, Shader> _registry = [];

    private Shader(string name, IReadOnlyList<string> keywords, IReadOnlyDictionary<string, string> tags, bool lit, bool castsShadows)
    {
        Name = name;
        Keywords = keywords;
        Tags = tags;
        Lit = lit;
        CastsShadows = castsShadows;
    }

    public string Name { get; }

    /// <summary>The keywords this shader reacts to; any other keyword does not make a new variant.</summary>
    public IReadOnlyList<string> Keywords { get; }

    public IReadOnlyDictionary<string, string> Tags { get; }

    /// <summary>Whether the sun, point light and ambient light shade it.</summary>
    public bool Lit { get; }

    public bool CastsShadows { get; }

    /// <summary>Both faces are drawn (billboards whose corners may wind either way).</summary>
    public bool DoubleSided { get; init; }

    /// <summary>The queue its materials start in (the ground draws after the opaque objects on it).</summary>
    public int RenderQueue { get; init; } = 2000;

    /// <summary>The shader of that name, made on first use as an unlit shader when none was defined.</summary>
    public static Shader Find(string name)
    {
        BuiltinShaders.EnsureDefined();
        lock (_registry)
        {
            if (!_registry.TryGetValue(name, out var shader))
            {
                shader = new Shader(name, [], new Dictionary<string, string>(), lit: false, castsShadows: false);
                _registry[name] = shader;
            }

            return shader;
        }
    }

    public static bool IsDefined(string name)
    {
        BuiltinShaders.EnsureDefined();
        lock (_registry)
        {
            return _registry.ContainsKey(name);
        }
    }

    /// <summary>Defines a shader of the game's; the backend compiles one program per variant of it.</summary>
    public static Shader Define(string name, IReadOnlyList<string> keywords, IReadOnlyDictionary<string, string>? tags = null, bool lit = true, bool castsShadows = true, int renderQueue = 2000, bool doubleSided = false)
    {
        var shader = new Shader(name, keywords, tags ?? new Dictionary<string, string>(), lit, castsShadows) { RenderQueue = renderQueue, DoubleSided = doubleSided };
        lock (_registry)
        {
            _registry[name] = shader;
        }

        return shader;
    }

    public string? GetTag(string tag) => Tags.TryGetValue(tag, out var value) ? value : null;

    public override string ToString() => Name;
}
