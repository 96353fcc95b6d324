using System.Globalization;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Hud.Panels;

/// <summary>Shows how much of one of the player's resources there is, whole, while it shows.</summary>
public sealed class ResourceCounter : Component
{
    /// <summary>The traders' coins: what the store's coin offers give and the traders take.</summary>
    public const string Coins = "coins";

    private double _shown = double.NaN;

    public string Resource { get; set; } = Coins;

    public Label Label { get; set; } = null!;

    protected override void Update()
    {
        var amount = Math.Truncate(DialogServices.Game.Player?.Resources[Resource]?.Amount ?? 0);
        if (!amount.Equals(_shown))
        {
            _shown = amount;
            Label.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
