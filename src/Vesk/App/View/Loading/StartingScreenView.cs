namespace Vesk.App.View.Loading;

public sealed class StartingScreenView : LoadingScreenView<StartingScreenPresenter>
{
}
