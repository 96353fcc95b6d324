/*
 * Checks two parts of the inventory popup that belong to the interface around it: the coin counter
 * and the tooltip. Both are driven through the model or the tip controller, and Dispose has to end
 * the counter's updates.
 */
using System.Numerics;
using Vesk.App.Flow.Controllers;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Dialogs.Hud;

[Collection(InjectorCollection.Name)]
public sealed class HudInventoryTests : DialogWorld
{
    [Fact]
    public void The_popup_counts_the_players_coins_and_stops_when_disposed()
    {
        Player.Resources["donut"]!.Amount = 1500;
        Assert.Equal("1<space=0.5em>500", Ui.CurrencyController!.Container.Text.Text);

        Inventory.Dispose();
        Player.Resources["donut"]!.Amount = 7;
        // The amount is now 7, but the label keeps the text of 1500 because the counter stopped
        // listening.
        Assert.Equal("1<space=0.5em>500", Ui.CurrencyController.Container.Text.Text);
    }

    [Fact]
    public void Without_a_tooltip_panel_requests_are_ignored_and_a_dispose_without_loot_is_harmless()
    {
        // The panel is held in a local so that it can be checked while detached, and put back
        // afterwards.
        var panel = Inventory.Tooltip!;
        Inventory.Tooltip = null;
        Tips.ShowTooltip(new TooltipParams(Vector3.Zero, 0, "caption", "text"));
        Inventory.HideTooltip();
        Assert.False(panel.IsShown);

        Inventory.Tooltip = panel;
        Tips.ShowTooltip(new TooltipParams(new Vector3(900, 500, 0), 10, "caption", "text"));
        Assert.True(panel.IsShown);
        Tips.HideTooltip();
        Assert.False(panel.IsShown);

        Inventory.Dispose();
        Assert.False(Inventory.IsInitialized);
    }
}
