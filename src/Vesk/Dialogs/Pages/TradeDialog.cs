/*
 * Runs the popup page where a player swaps one item for another with the trader named by a dialog
 * parameter. OnShow looks the trader up, puts the exchange cell into the shared inventory view
 * model and subscribes to inventory and drag events. Inventory changes, the end of a drag and a
 * click on Trade all lead to UpdatePriceInfo, which redraws the page from the trader's state.
 * OnHide undoes what OnShow set up, so the two have to alternate, while the Trade button's
 * listener lives from OnInit to Dispose.
 */
using Vesk.App.View.Binding;
using System.Globalization;
using Vesk.App.View.Sounds;
using Vesk.Content.Scripts;
using Vesk.Dialogs.Buttons;
using Vesk.Dialogs.Grid;
using Vesk.Dialogs.Hud;
using Vesk.Foundation;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;

namespace Vesk.Dialogs.Pages;

/// <summary>
/// A trader's offer: the player drags the wanted item into the exchange cell, and Trade makes the
/// deal once there is enough of it and room for the reward. What stays in the exchange cell is the
/// player's and is kept with the trader.
/// </summary>
public sealed class TradeDialog : DialogController
{
    public const string Id = "trade";
    /// <summary>
    /// Have and needed amounts while short: 3 of 5 reads 3/5, with the 3 in a colour of its own.
    /// </summary>
    public const string NotEnoughStr = "<color=#FB7570FF>{0}</color><color=#E1D9C5FF>/{1}</color>";
    public const string EnoughStr = "<color=#E1D9C5FF>{0}/{1}</color>";
    public const string TraderSpeechPattern = "ui.trader.speech.{0}";
    public const string TradeNothingTerm = "ui.trader.speech.nothing";
    public const int SpeechCount = 11;

    /// <summary>
    /// Holds the inventory subscriptions of one showing, so that OnHide can drop them together.
    /// </summary>
    private readonly Binder _watch = new();
    private TradeContainer _container = null!;
    private InventoryViewModel _inventoryViewModel = null!;
    private InventoryButtonsHandler? _buttonsHandler;
    private ITrader? _trader;
    private IInventorySet? _characterInventories;
    /// <summary>
    /// True once OnInit has added the Trade listener; it keeps Dispose from touching the button of
    /// a page that was never initialised or is already disposed.
    /// </summary>
    private bool _tradeBound;

    public InventoryUiController InventoryUiController { get; set; } = null!;

    public ITrader? Trader => _trader;

    public override void OnInit()
    {
        // The popup view files its pages by DialogId straight after Init, so the id must be set by
        // then.
        DialogId = Id;
        _container = InventoryUiController.Container.TradeContainer;
        _container.TradeButton.OnClick.AddListener(OnTradeButtonClick);
        _tradeBound = true;
    }

    public override void OnShow()
    {
        _inventoryViewModel = InventoryUiController.InventoryViewModel;
        var traderId = GetParam("trader", "1") ?? "1";
        var trader = DialogServices.Game.Traders?[traderId];
        var container = InventoryUiController.Container;
        container.BackpackSlotsController.Container.Root.SetActive(true);
        _container.Root.SetActive(true);
        _trader = trader;
        _characterInventories = InventoryUiController.Character!.Inventories;
        _buttonsHandler = new InventoryButtonsHandler(InventoryUiController, null, false);
        // The deal needs inventory, cell and recipe together; if one is null, the method returns
        // before the cell is registered or an event is bound.
        if (trader?.Inventories is not { } exchange || trader.InventoryCell is not { } cell || trader.CurrentRecipe is not { } recipe)
        {
            // A trader without a deal: nothing to hand over.
            _container.TraderMessageLabel.Text = App.View.Texts.Get(TradeNothingTerm);
            _container.PriceInfoController.SetActive(false);
            _container.ProductInfoController.SetActive(false);
            _container.TradeButton.IsEnabled = false;
            return;
        }

        _container.PriceCell.Init(_inventoryViewModel, exchange, cell);
        _container.PriceCell.SetActive(true);
        // Lets the view model find this controller by its cell; OnHide removes the entry again.
        _inventoryViewModel.Slots[cell] = _container.PriceCell;
        _watch.Bind(exchange.ChangedSignal, UpdatePriceInfo);
        _watch.Bind(_characterInventories.ChangedSignal, UpdatePriceInfo);

        var views = Refs.InventoryStackViews;
        _container.PriceInfoController.Init(views.Get<InventoryStackView>(recipe.Price.StackID)!, recipe.Price.Amount);
        _container.ProductInfoController.Init(views.Get<InventoryStackView>(recipe.Reward.StackID)!, recipe.Reward.Amount);
        _inventoryViewModel.CurrentDragBegin.Selected += OnDragBegin;
        _inventoryViewModel.CurrentDragEnd.Selected += OnDragEnd;
        if (trader.TradeCount == 0)
        {
            _container.TraderMessageLabel.Text = Speech(GlobalRandom.Range(1, SpeechCount), recipe);
        }

        // Replaces the plain amount written by Init with the have/needed text and sets the button,
        // without waiting for a first change.
        UpdatePriceInfo();
    }

    public void UpdatePriceInfo()
    {
        if (_trader?.CurrentRecipe is not { } recipe || _trader.InventoryCell is not { } cell)
        {
            return;
        }

        // Only a stack of the wanted item counts. At a price of 5, some other item gives 0/5,
        // three of the right one give 3/5 as short, and five give 5/5 as enough.
        var matches = cell.Stack is { } held && held.Id == recipe.Price.StackID;
        var have = matches ? cell.Stack!.GetAmount() : 0;
        var isShort = !matches || have < recipe.Price.Amount;
        var price = _container.PriceInfoController;
        var product = _container.ProductInfoController;
        // After a trade the offer is over: the reward is hidden, the button stays off, and the
        // cell shows its count only for a leftover stack that can hold more than 1.
        if (_trader.TradeCount != 0)
        {
            _container.TraderMessageLabel.Text = App.View.Texts.Get(TradeNothingTerm);
            product.SetActive(false);
            product.SetAmount(string.Empty);
            price.SetActive(cell.IsEmpty());
            price.SetAmount(string.Empty);
            _container.PriceCell.Container.CountLabel?.SceneObject.SetActive(cell.Stack is { } left && left.MaxAmount() > 1);
            _container.TradeButton.IsEnabled = false;
            return;
        }

        product.SetActive(true);
        product.SetAmount(recipe.Reward.Amount);
        // The ghost of the wanted item shows only over an empty cell. This call also gives it back
        // the raycasts that OnDragBegin took away.
        price.SetActive(cell.IsEmpty());
        var text = string.Format(CultureInfo.InvariantCulture, isShort ? NotEnoughStr : EnoughStr, have, recipe.Price.Amount);
        price.SetAmount(text);
        // CanTrade has the last word, so a full 5/5 can still leave the button off.
        _container.TradeButton.IsEnabled = matches && _trader.CanTrade();
    }

    public void OnTradeButtonClick()
    {
        DialogServices.Play(Sound.Click);
        // Asked again at the click, because the button's state dates from the last
        // UpdatePriceInfo.
        if (_trader != null && _trader.CanTrade())
        {
            _trader.Trade();
            DialogServices.Play(Sound.Coins);
        }

        UpdatePriceInfo();
    }

    public override void OnHide()
    {
        _watch.TearAll();
        _inventoryViewModel.CurrentDragBegin.Selected -= OnDragBegin;
        _inventoryViewModel.CurrentDragEnd.Selected -= OnDragEnd;
        _container.PriceInfoController.Dispose();
        _container.ProductInfoController.Dispose();
        _buttonsHandler?.Dispose();
        _buttonsHandler = null;
        // The key is read from the PriceCell controller, so the entry goes before that controller
        // is disposed.
        if (_container.PriceCell.InventoryCell is { } cell)
        {
            _inventoryViewModel.Slots.Remove(cell);
        }

        _container.PriceCell.Dispose();
        InventoryUiController.HideTooltip();
        InventoryUiController.Container.BackpackSlotsController.Container.Root.SetActive(false);
        _container.Root.SetActive(false);
        _trader = null;
    }

    public override void Dispose()
    {
        _watch.TearAll();
        if (_tradeBound)
        {
            _container.TradeButton.OnClick.RemoveListener(OnTradeButtonClick);
            _tradeBound = false;
        }

        _container?.PriceCell.Dispose();
        base.Dispose();
    }

    /// <summary>What the trader says of a deal in his speech of that number (1 to <see cref="SpeechCount"/>): the price and the reward named.</summary>
    public static string Speech(int number, TraderRecipeDescription recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        // Formats twice: the number picks the text, 4 giving ui.trader.speech.4, and that text is
        // then a pattern taking the price as {0} and the reward as {1}.
        var pattern = App.View.Texts.Get(string.Format(CultureInfo.InvariantCulture, TraderSpeechPattern, number));
        return string.Format(CultureInfo.InvariantCulture, pattern, ItemText(recipe.Price), ItemText(recipe.Reward));
    }

    private static string ItemText(SingleStackDescription stack)
    {
        var name = QoInjector.Require<Content.References>().InventoryStackViews.Get<InventoryStackView>(stack.StackID)!.LocalizedName;
        return stack.Amount > 1 ? stack.Amount.ToString(CultureInfo.InvariantCulture) + " " + name : name;
    }

    /// <summary>
    /// Lets the pointer through the ghost during a drag, so that a drop can reach the exchange cell
    /// beneath it.
    /// </summary>
    private void OnDragBegin(Selection<IInventoryCell> s, IInventoryCell? old, IInventoryCell? cell) => _container.PriceInfoController.SetCatchPointer(false);

    private void OnDragEnd(Selection<IInventoryCell> s, IInventoryCell? old, IInventoryCell? cell) => UpdatePriceInfo();
}
