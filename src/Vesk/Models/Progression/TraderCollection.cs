using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>
/// The three traders "1", "2" and "3". A roll hands each a different deal while enough deals have a
/// weight; saves of the single-trader layout move their deal to trader "1" when they load.
/// </summary>
public class TraderCollection : Entity, ITraderCollection
{
    public static readonly string[] TraderIds = ["1", "2", "3"];

    private readonly QoSchemeValue<string> _legacyRecipe = new(string.Empty);
    private readonly QoSchemeValue<int> _legacyTradeCount = new(0);
    private readonly QoSchemeCollection<TraderModel, ITrader> _traders = new();
    private QoRandom? _random;
    private readonly HashSet<string> _given = new(StringComparer.Ordinal);

    public TraderCollection()
        : base("trader")
    {
        Description = (TraderDescription)QoInjector.Require<References>().Trader!;
        AddEntry("recipe", _legacyRecipe);
        AddEntry("trade_count", _legacyTradeCount);
        AddEntry("traders", _traders);
        foreach (var id in TraderIds)
        {
            var trader = new TraderModel(id);
            _traders.AddEntry(id, trader);
            ChangedEmitter.Listen(trader.ChangedSignal);
        }
    }

    public TraderDescription Description { get; }

    // The game's seeded generator where one is bound, so that a pinned seed replays the deals too.
    private QoRandom Random => _random ??= QoInjector.Inject<QoRandom>(false) ?? new QoRandom();

    public IEnumerable<TraderModel> Traders => TraderIds.Select(Trader);

    public ITrader this[string traderId] => Trader(traderId);

    public TraderModel Trader(string traderId) =>
        _traders[traderId] as TraderModel ?? throw new KeyNotFoundException($"No trader '{traderId}'");

    public void ClearRecipes()
    {
        foreach (var trader in Traders)
        {
            trader.SetRecipe(null, 0);
        }
    }

    public void RollRecipes()
    {
        ClearRecipes();
        _given.Clear();
        foreach (var trader in Traders)
        {
            var recipe = Random.Element(Description.RecipeList, candidate => _given.Contains(candidate.Id) ? 0 : candidate.Weight);
            if (recipe == null)
            {
                continue;
            }

            trader.SetRecipe(recipe.Id, 0);
            _given.Add(recipe.Id);
        }
    }

    protected override void OnDataAttached()
    {
        base.OnDataAttached();
        if (!string.IsNullOrEmpty(_legacyRecipe.Value))
        {
            Trader("1").SetRecipe(_legacyRecipe.Value, _legacyTradeCount.Value);
            _legacyRecipe.Value = string.Empty;
        }
    }
}
