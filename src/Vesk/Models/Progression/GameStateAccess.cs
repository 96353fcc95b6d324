using Vesk.Content;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>
/// How the progression models reach the game state without owning it: the player root as the
/// owner of the default script context, and the optional analytics sink.
/// </summary>
public static class GameStateAccess
{
    public static IContentGameState State => QoInjector.Require<IContentGameState>();

    /// <summary>The player root; a game state without one is not loaded yet and fails.</summary>
    public static IEntity PlayerEntity => State.Player ?? throw new InvalidOperationException("The game state holds no player");

    /// <summary>A context owned by the player with no enemy, what map, task and recipe scripts run in.</summary>
    public static ScriptContext DefaultContext() => new(PlayerEntity, null);

    public static IProgressAnalytics? Analytics => QoInjector.Inject<IProgressAnalytics>(false);
}
