using System.Globalization;
using System.Text;
using Vesk.Models.Inventories;

namespace Vesk.PlayThrough;

/// <summary>
/// What the player has at one moment, read from the game after a step: the scene, the place on the
/// map, the bags and the equipment, the main resources. Compared across a restart (nothing lost) and
/// across two runs (the same play gives the same result).
/// </summary>
public sealed record PlaySnapshot(
    string? Scene,
    string PointId,
    double MapPosition,
    IReadOnlyDictionary<string, int> Carried,
    IReadOnlyDictionary<string, int> Equipped,
    IReadOnlyDictionary<string, double> Resources)
{
    /// <summary>Resources a player would miss; those the content does not have are left out.</summary>
    public static readonly string[] ResourceNames = ["energy", "coins", "donut", "map_access"];

    /// <summary>The character's own stats a player would miss, kept beside the resources.</summary>
    public static readonly string[] StatNames = ["hunger", "thirst"];

    public static PlaySnapshot Take(PlayGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var player = game.Core.Player ?? throw new PlayException("No player is loaded");
        var resources = new SortedDictionary<string, double>(StringComparer.Ordinal);
        foreach (var name in ResourceNames)
        {
            if (player.Resources[name] is { } resource)
            {
                resources[name] = Math.Round(resource.Amount, 3);
            }
        }

        foreach (var name in StatNames)
        {
            if (player.Character.Stats.TryGet(name, out var stat))
            {
                resources[name] = Math.Round(stat.Amount, 3);
            }
        }

        return new PlaySnapshot(
            game.ShownScene,
            game.Core.CurrentPointId,
            Math.Round(game.Core.Map?.Movement.Position ?? 0, 4),
            Totals(player.Character.Inventories),
            Totals(player.Character.Equip),
            resources);
    }

    /// <summary>Every stack of a set, by id.</summary>
    public static IReadOnlyDictionary<string, int> Totals(IInventorySet set) =>
        new SortedDictionary<string, int>(
            set.AllCells().Where(cell => cell.Stack != null).GroupBy(cell => cell.Stack!.Id, StringComparer.Ordinal)
                .ToDictionary(group => group.Key, group => group.Sum(cell => cell.Stack!.GetAmount()), StringComparer.Ordinal),
            StringComparer.Ordinal);

    /// <summary>What is in <paramref name="before"/> and is missing or smaller here: stacks and places a restart must keep.</summary>
    public IReadOnlyList<string> LostSince(PlaySnapshot before)
    {
        ArgumentNullException.ThrowIfNull(before);
        var lost = new List<string>();
        if (PointId != before.PointId)
        {
            lost.Add($"the place on the map: '{before.PointId}' became '{PointId}'");
        }

        if (Math.Abs(MapPosition - before.MapPosition) > 1e-3)
        {
            lost.Add($"the position on the road: {before.MapPosition} became {MapPosition}");
        }

        Compare("carried", before.Carried, Carried, lost);
        Compare("equipped", before.Equipped, Equipped, lost);
        return lost;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"scene={Scene} point={PointId} position={MapPosition}");
        text.Append(" carried=[").AppendJoin(", ", Carried.Select(p => $"{p.Key}x{p.Value}")).Append(']');
        text.Append(" equipped=[").AppendJoin(", ", Equipped.Select(p => $"{p.Key}x{p.Value}")).Append(']');
        text.Append(" resources=[").AppendJoin(", ", Resources.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Key}={p.Value}"))).Append(']');
        return text.ToString();
    }

    private static void Compare(string what, IReadOnlyDictionary<string, int> before, IReadOnlyDictionary<string, int> after, List<string> lost)
    {
        foreach (var (id, amount) in before)
        {
            var now = after.TryGetValue(id, out var n) ? n : 0;
            if (now < amount)
            {
                lost.Add($"{what} {id}: {amount} became {now}");
            }
        }
    }
}
