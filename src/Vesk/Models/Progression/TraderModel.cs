using Vesk.Content;
using Vesk.Engine.Core;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;

namespace Vesk.Models.Progression;

/// <summary>
/// One merchant: at most one deal at a time, made once per roll, through an exchange cell. What the
/// player puts into that cell is theirs: the cell is saved with the trader ("exchange") while the
/// deal stands, and when the deal goes away its contents go back to the player.
/// </summary>
public partial class TraderModel : Entity, ITrader
{
    public const string ExchangeKey = "exchange";
    public const string InventoryKey = "inventory";

    private readonly QoSchemeValue<string> _type = new("simple");
    private readonly QoSchemeValue<string> _recipe = new(string.Empty);
    private readonly QoSchemeValue<int> _tradeCount = new(0);
    private IInventoryStack? _rewardStack;

    public TraderModel(string id)
        : base(id)
    {
        AddEntry("type", _type);
        AddEntry("recipe", _recipe);
        AddEntry("trade_count", _tradeCount);
    }

    public TraderRecipeDescription? CurrentRecipe { get; private set; }

    public InventorySet? Inventories { get; private set; }

    public IInventoryCell? InventoryCell { get; private set; }

    public IInventoryStack? RewardStack => _rewardStack;

    public string RecipeId => _recipe.Value ?? string.Empty;

    public int TradeCount => _tradeCount.Value;

    public void SetRecipe(string? recipeId, int tradeCount)
    {
        DetachRecipe();
        if (string.IsNullOrEmpty(recipeId))
        {
            _recipe.Value = string.Empty;
            return;
        }

        _type.Value = "simple";
        _recipe.Value = recipeId;
        _tradeCount.Value = tradeCount;
        AttachRecipe(null);
    }

    public bool CanTrade()
    {
        if (_tradeCount.Value > 0 || CurrentRecipe == null || Inventories == null || _rewardStack == null || Carried is not { } carried)
        {
            return false;
        }

        return Inventories.StackAmount(CurrentRecipe.Price.StackID) >= CurrentRecipe.Price.Amount
            && carried.StackAmountFreeSpace(_rewardStack) >= CurrentRecipe.Reward.Amount;
    }

    public void Trade()
    {
        if (!CanTrade())
        {
            Log.Warning("Trade attempt made when trade not possible");
            return;
        }

        var recipe = CurrentRecipe!;
        _tradeCount.Value += 1;
        Inventories!.RemoveStackAmount(recipe.Price.StackID, recipe.Price.Amount);
        Carried!.AddStack(_rewardStack!);
        GameStateAccess.Analytics?.TrackTraderDeal(recipe.Id);
        ChangedEmitter.Emit();
    }

    protected override void OnDataAttached()
    {
        // The stored exchange cell has no entry until its deal is attached, and the base attach
        // deletes keys without an entry: take it aside first.
        DataNode!.TryGetValue(ExchangeKey, out var savedExchange);
        base.OnDataAttached();
        if (CurrentRecipe != null || string.IsNullOrEmpty(_recipe.Value))
        {
            return;
        }

        if (!Description.Recipes.ContainsKey(_recipe.Value))
        {
            // Newer reference data dropped the deal: the save still loads, and what waited in the
            // exchange cell goes back to the player.
            Log.Warning(string.Concat("Trader ", Id, " drops the unknown deal '", _recipe.Value, "'"));
            _recipe.Value = string.Empty;
            if (savedExchange is Dictionary<string, object?> stale)
            {
                var left = new InventorySet(null);
                left.AttachData(ExchangeKey, new Dictionary<string, object?> { [ExchangeKey] = stale });
                ReturnToPlayer(left);
            }

            return;
        }

        AttachRecipe(savedExchange as Dictionary<string, object?>);
    }

    private static TraderDescription Description => (TraderDescription)QoInjector.Require<References>().Trader!;

    private static InventorySet? Carried =>
        (QoInjector.Inject<IContentGameState>(false)?.PlayerCharacter as CharacterModel)?.Inventories;

    private void AttachRecipe(Dictionary<string, object?>? savedExchange)
    {
        var trader = Description;
        CurrentRecipe = trader.Recipes.TryGetValue(_recipe.Value!, out var recipe)
            ? recipe
            : throw new KeyNotFoundException($"Cannot find trader recipe '{_recipe.Value}'");

        var exchange = new InventorySet(null);
        if (DataNode is { } data && savedExchange != null)
        {
            data[ExchangeKey] = savedExchange;
        }

        AddEntry(ExchangeKey, exchange);
        if (!exchange.HasInventory(InventoryKey))
        {
            exchange.AddInventory(InventoryKey, trader.InventoryID);
        }

        Inventories = exchange;
        InventoryCell = exchange[InventoryKey].Cells[0];
        ChangedEmitter.Listen(exchange.ChangedSignal);
        _rewardStack = InventoryStackFactory.Create(CurrentRecipe.Reward.StackID, CurrentRecipe.Reward.Amount);
        ChangedEmitter.Emit();
    }

    private void DetachRecipe()
    {
        if (Inventories is not { } exchange)
        {
            CurrentRecipe = null;
            return;
        }

        ReturnToPlayer(exchange);
        ChangedEmitter.Forget(exchange.ChangedSignal);
        RemoveEntry(ExchangeKey);
        Inventories = null;
        InventoryCell = null;
        _rewardStack = null;
        CurrentRecipe = null;
        ChangedEmitter.Emit();
    }
}
