namespace Vesk.PlayThrough.Tests;

/// <summary>A fresh game started straight on the map, in a data folder of its own, for each test of a class.</summary>
public abstract class StartedOnTheMap : IDisposable
{
    private readonly TestSupport.TempFolder _folder = new();

    protected StartedOnTheMap()
    {
        Game = new PlayGame(_folder.Path, new PlayOptions { OpenScene = "map" });
        Game.Launch();
        Game.WaitUntil(() => Game.ShownScene == "map", "the map shows after the start-up", 6_000);
    }

    protected PlayGame Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        _folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
