using Vesk.Content;
using Vesk.Content.Scripts;
using Vesk.Foundation;

namespace Vesk.World;

/// <summary>
/// The services the world models reach through the injector: the game clock, the references and the
/// game state whose default script context (owner: the player root) runs map, event and
/// unique-creature scripts.
/// </summary>
internal static class WorldServices
{
    public static QoTimerEngine Timer => QoInjector.Require<QoTimerEngine>();

    public static double Now => Timer.Now;

    public static References Refs => QoInjector.Require<References>();

    public static IContentGameState GameState => QoInjector.Require<IContentGameState>();

    public static ScriptContext DefaultContext()
    {
        var player = GameState.Player ?? throw new InvalidOperationException("The game state has no player");
        return new ScriptContext(player, null);
    }
}
