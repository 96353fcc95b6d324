using Vesk.World.Map;

namespace Vesk.App.Flow.Scripts;

/// <summary>How the map keywords reach the travel state.</summary>
internal static class MapScripts
{
    public static IMapMovement Movement(VeskAppCore core, string keyword) =>
        core.Map?.Movement ?? throw new InvalidOperationException($"\"{keyword}\" needs the map, and no game is loaded");
}
