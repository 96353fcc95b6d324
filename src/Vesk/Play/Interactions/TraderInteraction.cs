/*
 * Opens the trade page for a character target and passes the trader's number as
 * culture-independent text. The number comes from the "trader_id" stat, with a missing stat
 * counting as 0 and so giving trader 1.
 */
using System.Globalization;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Targeting;

namespace Vesk.Play.Interactions;

/// <summary>A trader: opens the trade page of the trader the character's "trader_id" names, trader 1 at least.</summary>
public sealed class TraderInteraction : Interaction
{
    public const string DialogId = "trade";
    public const string TitleIcon = "VeskUI/ui_trader";

    public TraderInteraction(InteractController interactController, CharacterModel characterModel)
        : base(interactController, characterModel)
    {
    }

    /// <summary>The trader's stat truncated, never below 1.</summary>
    public static int TraderId(CharacterModel trader) => TraderId(trader.Stats.TryGet("trader_id", out var stat) ? stat.Amount : 0);

    public static int TraderId(double amount)
    {
        // Clamping before the cast keeps huge amounts within int, and NaN or infinity becomes 0.
        // So 2.9 gives 2, -3 gives 1, NaN gives 1 and 1e12 gives int.MaxValue.
        var truncated = double.IsFinite(amount) ? Math.Truncate(Math.Clamp(amount, int.MinValue, int.MaxValue)) : 0;
        return Math.Max(1, (int)truncated);
    }

    protected override void Action(ICharacterActivity? activity)
    {
        if (CurrentTarget is not UseMarckController trader)
        {
            return;
        }

        FaceTarget();
        ShowPage(DialogId, new Dictionary<string, object?>
        {
            ["title_icon"] = TitleIcon,
            ["trader"] = TraderId(trader.CharacterModel).ToString(CultureInfo.InvariantCulture),
        });
        InteractController.LeaveInteractionLoop();
    }
}
