using Vesk.Foundation;

namespace Vesk.App.View.Loading;

/// <summary>The screen shown from launch until the first scene is ready.</summary>
public sealed class StartingScreenPresenter : LoadingScreenPresenter
{
    public StartingScreenPresenter(QoSystem system, Func<string>? userId = null)
        : base(system, userId)
    {
    }
}
