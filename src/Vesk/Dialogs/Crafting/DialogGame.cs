using Vesk.Foundation;
using Vesk.Models;

namespace Vesk.Dialogs.Crafting;

/// <summary>The running game's player, for the panels the inventory popup makes once the game has loaded.</summary>
internal static class DialogGame
{
    public static Player Player =>
        QoInjector.Inject<Player>(false) ?? DialogServices.Game.Player ?? throw new InvalidOperationException("The game is not loaded");
}
