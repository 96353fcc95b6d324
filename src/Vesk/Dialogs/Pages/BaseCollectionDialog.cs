/*
 * Runs a collection page from opening to closing. OnInit binds the Finalize button once; OnShow
 * reads the collection from the dialog's parameters, sets up one slot per requirement and
 * subscribes to events; OnHide undoes this and plays the effects for what was completed meanwhile.
 * Slots report finished items through OnComplete, while the collection's own events refresh the
 * button or close the page. A subclass supplies the container, and may change the rule for when
 * the page can be used.
 */
using Vesk.Building.Objects;
using Vesk.Dialogs.Building;
using Vesk.Dialogs.Buttons;
using Vesk.Dialogs.Grid;
using Vesk.Dialogs.Hud;

namespace Vesk.Dialogs.Pages;

/// <summary>
/// A collection furniture's page: one slot per required item; items are dropped on the slots from the
/// backpack and Finalize gives the reward once all are in. Delivering and finishing need the home location.
/// </summary>
public abstract class BaseCollectionDialog : DialogController
{
    /// <summary>
    /// Ids of items completed since the page was opened; those already complete on opening are not
    /// in it.
    /// </summary>
    private readonly List<string> _completedItem = [];
    private BaseCollectionContainer _container = null!;
    private InventoryViewModel _inventoryViewModel = null!;
    private ICollectionSource? _collection;
    private InventoryButtonsHandler? _buttonsHandler;
    private ICollectionEffects? _collectionStructureController;
    /// <summary>
    /// The collection's state on opening, compared in OnHide to tell whether it was finished in
    /// between.
    /// </summary>
    private bool _isCompleted;
    private bool _finalizeBound;

    public InventoryUiController InventoryUiController { get; set; } = null!;

    public IReadOnlyList<string> CompletedItems => _completedItem;

    protected ICollectionSource? Collection => _collection;

    protected abstract BaseCollectionContainer PageContainer { get; }

    /// <summary>
    /// Asked anew at each button refresh and click, but the slots get the answer once, in OnShow.
    /// </summary>
    public virtual bool CheckUse() => DialogServices.Game.IsInsideHomeLocation;

    public override void OnInit()
    {
        _container = PageContainer;
        _container.FinalizeButton.OnClick.AddListener(OnFinalizeClick);
        _finalizeBound = true;
    }

    public override void OnShow()
    {
        _completedItem.Clear();
        _inventoryViewModel = InventoryUiController.InventoryViewModel;
        var ui = InventoryUiController.Container;
        ui.StatsContainer.Root.SetActive(false);
        ui.BackpackSlotsController.Container.Root.SetActive(true);
        _container.Root.SetActive(true);
        _collection = BuildingCollectionSource.Of(GetParam<object>("collection", null));
        _collectionStructureController = GetParam<ICollectionEffects>("collection_controller", null);
        _buttonsHandler = new InventoryButtonsHandler(InventoryUiController, null, false);
        // Without a collection no events are subscribed and no slots are set up; OnHide makes the
        // same check and still disposes the buttons handler.
        if (_collection is not { } collection)
        {
            _container.FinalizeButton.IsEnabled = false;
            return;
        }

        _container.TitleLabel.Text = App.View.Texts.Get(collection.NameTerm);
        var canUse = CheckUse();
        for (var i = 0; i < _container.Items.Count; i++)
        {
            var slot = _container.Items[i];
            // Slots are matched to requirements by position: with 8 slots and 5 requirements,
            // slots 0 to 4 are set up and 5 to 7 hidden.
            if (i < collection.Requirements.Count)
            {
                slot.Init(_inventoryViewModel, collection, collection.Requirements[i].Key, canUse);
                // Subscribed after Init on purpose: Init raises OnComplete for an item that is
                // already full, and that must not count as completed now.
                slot.OnComplete += OnItemComplete;
            }
            else
            {
                slot.SetActive(false);
            }
        }

        collection.Builded += OnBuilded;
        collection.Completed += OnCompleted;
        _isCompleted = collection.IsCompleted;
        RefreshFinalize();
    }

    public void OnFinalizeClick()
    {
        // Checks again at the click, since the button's state dates from the last refresh.
        if (_collection is { } collection && CheckUse() && collection.CanComplete())
        {
            collection.Complete();
            DialogServices.Play(App.View.Sounds.Sound.Finalize);
        }
    }

    public override void OnHide()
    {
        if (_collection is { } collection)
        {
            collection.Builded -= OnBuilded;
            collection.Completed -= OnCompleted;
            foreach (var slot in _container.Items)
            {
                // Covers the hidden slots too; removing a handler that was not added does nothing.
                slot.OnComplete -= OnItemComplete;
                slot.Dispose();
            }

            if (_completedItem.Count > 0 || collection.IsCompleted != _isCompleted)
            {
                // Passes a copy, because the list is cleared a few lines further on.
                _collectionStructureController?.CompleteFx(_completedItem.ToList());
            }
        }

        _buttonsHandler?.Dispose();
        _buttonsHandler = null;
        _completedItem.Clear();
        InventoryUiController.HideTooltip();
        InventoryUiController.Container.BackpackSlotsController.Container.Root.SetActive(false);
        _container.Root.SetActive(false);
        (_collection as BuildingCollectionSource)?.Release();
        _collection = null;
    }

    /// <summary>
    /// May run before OnInit, when there is no container yet, or after OnHide. Slots accept a
    /// second Dispose, and the flag keeps the button's listener from being removed twice.
    /// </summary>
    public override void Dispose()
    {
        if (_collection != null)
        {
            _collection.Builded -= OnBuilded;
            _collection.Completed -= OnCompleted;
        }

        foreach (var slot in _container?.Items ?? [])
        {
            slot.Dispose();
        }

        if (_finalizeBound)
        {
            _container!.FinalizeButton.OnClick.RemoveListener(OnFinalizeClick);
            _finalizeBound = false;
        }
    }

    private void OnItemComplete(string itemId)
    {
        _completedItem.Add(itemId);
        RefreshFinalize();
    }

    private void RefreshFinalize() => _container.FinalizeButton.IsEnabled = CheckUse() && _collection != null && _collection.CanComplete();

    private void OnBuilded() => RefreshFinalize();

    /// <summary>
    /// Closing goes through HideDialog, not straight to the clean-up here.
    /// </summary>
    private void OnCompleted() => HideDialog();
}
