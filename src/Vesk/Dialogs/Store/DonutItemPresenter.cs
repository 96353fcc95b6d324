/*
 * Presents an amount of coins as a store cell with a fixed picture, overriding what the base
 * presenter shows.
 */
using System.Globalization;

namespace Vesk.Dialogs.Store;

/// <summary>A coin reward cell: the coin picture and the amount.</summary>
public sealed class DonutItemPresenter : StoreStackPresenter
{
    public const string CoinSprite = "VeskUI/icon_coins";

    private readonly int _amount;

    public DonutItemPresenter(int amount)
    {
        _amount = amount;
    }

    public int Amount => _amount;

    public override string? Sprite => CoinSprite;

    public override string Count => _amount.ToString(CultureInfo.InvariantCulture);

    public override bool IsStackVisible => true;

    /// <summary>
    /// Count is filled in either case, but 1 shows the picture alone while 25 shows "25" with it.
    /// </summary>
    public override bool IsCountVisible => _amount > 1;
}
