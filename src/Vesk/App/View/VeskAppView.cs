using Vesk.App.Flow;
using Vesk.App.Flow.Controllers;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>
/// The application's view module: the interface sprites, the pools of scene objects, the lights
/// manager and the global shader keywords. Views find the sprites and pools through the injector.
/// </summary>
public sealed class VeskAppView : QoAppView
{
    private readonly HashSet<string> _shaderKeywords = new(StringComparer.Ordinal);
    private VeskSpriteProvider? _spriteProvider;
    private VeskCacheProvider? _cacheProvider;
    private VeskLightsManager? _lights;

    public VeskSpriteProvider spriteProvider => _spriteProvider ?? throw new InvalidOperationException("The application view is not initialised");

    public VeskCacheProvider cacheProvider => _cacheProvider ?? throw new InvalidOperationException("The application view is not initialised");

    public VeskLightsManager lights => _lights ?? throw new InvalidOperationException("The application view is not initialised");

    public IReadOnlyCollection<string> enabledShaderKeywords => _shaderKeywords;

    public void Init()
    {
        _spriteProvider = new VeskSpriteProvider();
        QoInjector.Bind(_spriteProvider);
        _cacheProvider = new VeskCacheProvider();
        QoInjector.Bind(_cacheProvider);
        _lights = new VeskLightsManager();
    }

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
