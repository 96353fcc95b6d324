using Vesk.App.Flow;
using Vesk.App.Flow.Controllers;

namespace Vesk.App.View;

/// <summary>The application's view module: the lights manager and the global shader keywords.</summary>
public sealed class VeskAppView : QoAppView
{
    private readonly HashSet<string> _shaderKeywords = new(StringComparer.Ordinal);
    private VeskLightsManager? _lights;

    public VeskLightsManager lights => _lights ?? throw new InvalidOperationException("The application view is not initialised");

    public IReadOnlyCollection<string> enabledShaderKeywords => _shaderKeywords;

    public void Init()
    {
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
