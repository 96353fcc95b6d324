namespace Vesk.App.View;

public enum LoadingScreen
{
    Default = 0,
    Location = 1,
    Map = 2,
}
