namespace Vesk.App.Flow.Scenes;

/// <summary>Which loading screen the start scene shows during a scene switch.</summary>
public enum LoadingScreen
{
    /// <summary>The starting screen.</summary>
    Default = 0,

    /// <summary>The location screen, entering a location.</summary>
    Location = 1,

    /// <summary>The location screen, going to the map.</summary>
    Map = 2,
}
