/*
 * Ties the shared loading screen to StartingScreenPresenter, adding no behaviour itself.
 */
namespace Vesk.App.View;

public sealed class StartingScreenView : LoadingScreenView<StartingScreenPresenter>
{
}
