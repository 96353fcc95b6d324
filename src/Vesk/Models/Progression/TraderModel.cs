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

    public TraderRecipeDescription? currentRecipe { get; private set; }

    public InventorySet? Inventories { get; private set; }

    public IInventoryCell? InventoryCell { get; private set; }

    public IInventoryStack? rewardStack => _rewardStack;

    public string recipeId => _recipe.value ?? string.Empty;

    public int tradeCount => _tradeCount.value;

    public void SetRecipe(string? recipeId, int tradeCount)
    {
        DetachRecipe();
        if (string.IsNullOrEmpty(recipeId))
        {
            _recipe.value = string.Empty;
            return;
        }

        _type.value = "simple";
        _recipe.value = recipeId;
        _tradeCount.value = tradeCount;
        AttachRecipe(null);
    }

    public bool CanTrade()
    {
        if (_tradeCount.value > 0 || currentRecipe == null || Inventories == null || _rewardStack == null || Carried is not { } carried)
        {
            return false;
        }

        return Inventories.StackAmount(currentRecipe.price.stackID) >= currentRecipe.price.amount
            && carried.StackAmountFreeSpace(_rewardStack) >= currentRecipe.reward.amount;
    }

    public void Trade()
    {
        if (!CanTrade())
        {
            Log.Warning("Trade attempt made when trade not possible");
            return;
        }

        var recipe = currentRecipe!;
        _tradeCount.value += 1;
        Inventories!.RemoveStackAmount(recipe.price.stackID, recipe.price.amount);
        Carried!.AddStack(_rewardStack!);
        GameStateAccess.Analytics?.TrackTraderDeal(recipe.Id);
        _changedSignal.Emit();
    }

    protected override void OnDataAttached()
    {
        // The stored exchange cell has no entry until its deal is attached, and the base attach
        // deletes keys without an entry: take it aside first.
        _dataNode!.TryGetValue(ExchangeKey, out var savedExchange);
        base.OnDataAttached();
        if (currentRecipe != null || string.IsNullOrEmpty(_recipe.value))
        {
            return;
        }

        if (!Description.recipes.ContainsKey(_recipe.value))
        {
            // Newer reference data dropped the deal: the save still loads, and what waited in the
            // exchange cell goes back to the player.
            Log.Warning(string.Concat("Trader ", Id, " drops the unknown deal '", _recipe.value, "'"));
            _recipe.value = string.Empty;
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

    private static TraderDescription Description => (TraderDescription)QoInjector.Inject<References>(true)!.Trader!;

    private static InventorySet? Carried =>
        (QoInjector.Inject<IContentGameState>(false)?.PlayerCharacter as CharacterModel)?.Inventories;

    private void AttachRecipe(Dictionary<string, object?>? savedExchange)
    {
        var trader = Description;
        currentRecipe = trader.recipes.TryGetValue(_recipe.value!, out var recipe)
            ? recipe
            : throw new KeyNotFoundException($"Cannot find trader recipe '{_recipe.value}'");

        var exchange = new InventorySet(null);
        if (_dataNode is { } data && savedExchange != null)
        {
            data[ExchangeKey] = savedExchange;
        }

        AddEntry(ExchangeKey, exchange);
        if (!exchange.HasInventory(InventoryKey))
        {
            exchange.AddInventory(InventoryKey, trader.inventoryID);
        }

        Inventories = exchange;
        InventoryCell = exchange[InventoryKey].cells[0];
        _changedSignal.Listen(exchange.changedSignal);
        _rewardStack = InventoryStackFactory.Create(currentRecipe.reward.stackID, currentRecipe.reward.amount);
        _changedSignal.Emit();
    }

    private void DetachRecipe()
    {
        if (Inventories is not { } exchange)
        {
            currentRecipe = null;
            return;
        }

        ReturnToPlayer(exchange);
        _changedSignal.Forget(exchange.changedSignal);
        RemoveEntry(ExchangeKey);
        Inventories = null;
        InventoryCell = null;
        _rewardStack = null;
        currentRecipe = null;
        _changedSignal.Emit();
    }
}
