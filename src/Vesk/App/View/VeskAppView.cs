/*
 * Holds view services shared across the application and the set of enabled shader keywords. Init
 * must run before Lights, SpriteProvider or CacheProvider is read, as each throws until then; the
 * keyword methods work without it.
 */
using Vesk.App.Flow;
using Vesk.App.Flow.Controllers;
using Vesk.App.View.Pooling;

namespace Vesk.App.View;

/// <summary>The application's view module: the lights manager, the global shader keywords and the interface's sprite and pooled-object providers.</summary>
public sealed class VeskAppView : QoAppView
{
    /// <summary>
    /// Ordinal comparison makes keywords case-sensitive, so "Fog" and "FOG" are separate entries.
    /// </summary>
    private readonly HashSet<string> _shaderKeywords = new(StringComparer.Ordinal);
    private VeskLightsManager? _lights;
    private VeskSpriteProvider? _spriteProvider;
    private VeskCacheProvider? _cacheProvider;

    public VeskLightsManager Lights => _lights ?? throw new InvalidOperationException("The application view is not initialised");

    public IReadOnlyCollection<string> EnabledShaderKeywords => _shaderKeywords;

    public VeskSpriteProvider SpriteProvider => _spriteProvider ?? throw new InvalidOperationException("The application view is not initialised");

    public VeskCacheProvider CacheProvider => _cacheProvider ?? throw new InvalidOperationException("The application view is not initialised");

    public bool IsInitialized => _lights != null;

    /// <summary>
    /// A second call replaces all three objects, so references taken earlier no longer match the
    /// properties; the keywords stay.
    /// </summary>
    public void Init()
    {
        _lights = new VeskLightsManager();
        _spriteProvider = new VeskSpriteProvider();
        _cacheProvider = new VeskCacheProvider();
    }

    /// <summary>
    /// Keywords are a set, not a count: enabling one twice and disabling it once leaves it off.
    /// </summary>
    public void SetShaderKeyword(string keyword, bool value)
    {
        if (value)
        {
            _shaderKeywords.Add(keyword);
        }
        else
        {
            _shaderKeywords.Remove(keyword);
        }
    }

    public bool IsShaderKeywordEnabled(string keyword) => _shaderKeywords.Contains(keyword);
}
