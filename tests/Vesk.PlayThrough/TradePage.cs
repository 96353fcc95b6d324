using System.Globalization;
using System.Text.Json;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.PlayThrough;

/// <summary>
/// The trader's page of the inventory popup as a player reads it: what he wants (the ghost icon in the
/// exchange cell and its "have/need" count) and what he gives for it (the icon beside, with its count).
/// </summary>
public sealed record TradePage(string PriceStack, string PriceIcon, int PriceAmount, string RewardStack, int RewardAmount)
{
    public const string PriceCell = "Trade/Exchange/PriceCell";
    public const string PriceInfo = "Trade/Exchange/PriceInfo";
    public const string ProductInfo = "Trade/Exchange/ProductInfo";

    /// <summary>Reads the shown deal; fails when the page shows none (a trader without one says so instead).</summary>
    public static TradePage Read()
    {
        var (priceIcon, priceText) = Shown(PriceInfo);
        var (rewardIcon, rewardText) = Shown(ProductInfo);

        // The wanted count reads "have/need"; the given one shows only from two up.
        var slash = priceText?.LastIndexOf('/') ?? -1;
        var need = slash >= 0 ? Number(priceText![(slash + 1)..]) : 0;
        var gives = string.IsNullOrEmpty(rewardText) ? 1 : Number(rewardText);
        if (need <= 0 || gives <= 0)
        {
            throw new PlayException($"The trade page shows no deal to read (wanted '{priceText}', given '{rewardText}')");
        }

        return new TradePage(StackOfIcon(priceIcon), priceIcon, need, StackOfIcon(rewardIcon), gives);
    }

    /// <summary>An empty cell of the bags, where a stack can be put back.</summary>
    public static SceneObject EmptyBagCell() =>
        UiTree.Shown().FirstOrDefault(o => o.Name.StartsWith("Cell", StringComparison.Ordinal) && UiTree.PathOf(o).Contains("/Bags/", StringComparison.Ordinal) && IconOf(o) is null)
        ?? throw new PlayException("The bags show no empty cell");

    /// <summary>The sprite a cell's icon shows, or none when the cell is empty.</summary>
    public static string? IconOf(SceneObject cell)
    {
        for (var i = 0; i < cell.Transform.ChildCount; i++)
        {
            if (cell.Transform.GetChild(i).SceneObject is { Name: "Icon" } icon)
            {
                return icon.GetComponent<Image>() is { Enabled: true, Sprite: { } sprite } ? sprite.Name : null;
            }
        }

        return null;
    }

    public override string ToString() => $"{PriceAmount} {PriceStack} for {RewardAmount} {RewardStack}";

    private static (string Icon, string? Amount) Shown(string id)
    {
        var info = UiTree.Find(id) ?? throw new PlayException($"The trade page shows no '{id}'");
        var icon = info.GetComponentsInChildren<Image>().FirstOrDefault(i => i.SceneObject.Name == "Icon" && i.Sprite != null)?.Sprite!.Name
            ?? throw new PlayException($"The trade page's '{id}' shows no icon");
        var amount = info.GetComponentsInChildren<Label>().FirstOrDefault(l => l.SceneObject.ActiveInHierarchy)?.Text;
        return (icon, amount is null ? null : System.Text.RegularExpressions.Regex.Replace(amount, "<[^>]*>", string.Empty));
    }

    private static int Number(string text) =>
        int.TryParse(new string([.. text.Where(char.IsDigit)]), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;

    // The stack whose view the shipped content gives that icon: what the player knows the picture means.
    private static string StackOfIcon(string sprite)
    {
        using var views = JsonDocument.Parse(File.ReadAllText(Path.Combine(TestSupport.ContentFiles.Root, "references", "inventory_stack_views.json")));
        foreach (var view in views.RootElement.EnumerateObject())
        {
            if (view.Value.TryGetProperty("icon", out var icon) && icon.GetString() is { } key && key[(key.LastIndexOf('/') + 1)..] == sprite)
            {
                return view.Name;
            }
        }

        throw new PlayException($"No stack shows the icon '{sprite}'");
    }
}
