/*
 * Fills the Build list and turns a tap on one of its entries into a draft of that piece.
 * BuildPanelController.Init hands the foundation and wall descriptions out to entries already
 * placed in Items, and shares one Selection with them. A tap sets that selection; the entries
 * recolour their backgrounds from it, and the panel's handler checks the price and then calls
 * StartDraft or sends a refusal through Notify. Price colours come from UpdateState, which runs
 * when the list is shown and when the bags report a change. Items must be filled before Init,
 * which adds no entries itself.
 */
using System.Globalization;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Building.Builder;
using Vesk.Building.Objects;
using Vesk.Content.Prices;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Building.Panels;

/// <summary>The list inside a tab of the build panel.</summary>
public abstract class BuilderPanelControllerBase : ControllerBase
{
    public SceneObject RootGo { get; set; } = null!;

    public BuilderController BuilderController { get; private set; } = null!;

    public Selection<string> Notify { get; private set; } = null!;

    /// <summary>The bags whose contents pay and fill the lists: the player character's unless given.</summary>
    public Func<IInventorySet?> Inventories { get; set; } = () => QoInjector.Inject<VeskAppCore>(false)?.Player?.Character.Inventories;

    public override void Dispose()
    {
    }

    public virtual void Init(BuilderController builderController, Selection<string> notify)
    {
        BuilderController = builderController;
        Notify = notify;
    }

    public abstract void ResetSelection();

    public abstract void UpdateItems();

    public virtual void SetActive(bool state) => RootGo.SetSafeActive(state);

    public virtual void SetCell(IInventoryCell cell)
    {
    }

    /// <summary>A chosen entry: the selection and any draft go, a draft of the piece starts near the screen centre.</summary>
    protected void StartDraft(StructureView view)
    {
        BuilderController.DeselectStructure();
        BuilderController.DestroyDraft();
        BuilderController.StartBuilding(view, true);
        // Set after StartBuilding: the notice handler ignores the text while the builder has a
        // draft, so the requirement is shown when no draft came of the call.
        Notify.Item = view.RequirementString;
    }
}

/// <summary>The Build list: every foundation and wall kind at its first grade, priced by what the player carries.</summary>
public sealed class BuildPanelController : BuilderPanelControllerBase
{
    private readonly SelectedHandler<BuildPanelItemController> _onItem;
    /// <summary>
    /// Shared with the entries and null after Dispose, so ResetSelection and SetActive(false) must
    /// not be called from then on.
    /// </summary>
    private Selection<BuildPanelItemController>? _currentItem = new();

    public BuildPanelController() => _onItem = OnItemSelected;

    public List<BuildPanelItemController> Items { get; } = [];

    public Selection<BuildPanelItemController> CurrentItem => _currentItem!;

    public override void Init(BuilderController builderController, Selection<string> notify)
    {
        base.Init(builderController, notify);
        var refs = BuildingServices.Refs;
        var i = 0;
        foreach (var (descriptions, type) in new[] { (refs.BuilderFoundaments, StructureType.Foundation), (refs.BuilderWalls, StructureType.Wall) })
        {
            foreach (var entry in descriptions.Values)
            {
                // The index moves on a match alone, so skipped descriptions leave no gap. Pieces
                // beyond the last entry are left out: with 6 entries, 4 foundations and 3 walls,
                // the third wall is not listed.
                if (entry is GradeableBuildingDescription description && description.Grades.Count > 0 && i < Items.Count)
                {
                    // Given before Init, whose closing UpdateState already asks for the bags. The
                    // entry gets the delegate held now, so a later change of the panel's property
                    // does not reach it.
                    Items[i].Inventories = Inventories;
                    Items[i].Init(_currentItem!, description.Grades[0], type);
                    i++;
                }
            }
        }

        // Added after the entries' own handlers, so they have coloured themselves before
        // OnItemSelected may set the selection back to null; the other way round, a refused entry
        // would end up highlighted.
        _currentItem!.Selected += _onItem;
    }

    public override void SetActive(bool state)
    {
        // The root is shown first, because UpdateState leaves the price colour alone for entries
        // outside the active hierarchy.
        base.SetActive(state);
        if (state)
        {
            UpdateItems();
        }
        else
        {
            ResetSelection();
        }
    }

    public override void UpdateItems()
    {
        foreach (var item in Items)
        {
            item.UpdateState();
        }
    }

    public override void ResetSelection() => _currentItem!.Item = null;

    public override void Dispose()
    {
        foreach (var item in Items)
        {
            item.Dispose();
        }

        Items.Clear();
        if (_currentItem != null)
        {
            _currentItem.Selected -= _onItem;
        }

        _currentItem = null;
    }

    private void OnItemSelected(Selection<BuildPanelItemController> selection, BuildPanelItemController? oldItem, BuildPanelItemController? newItem)
    {
        if (newItem?.GradeView == null)
        {
            return;
        }

        // The price is checked before StartDraft, so a refusal leaves an existing draft and a
        // selected structure as they were.
        if (!newItem.Grade!.Price.CanPay())
        {
            Notify.Item = OkBuildButton.NotEnoughMaterials;

            // Nothing was chosen: once the bags hold enough, a tap on the same entry starts its draft.
            _currentItem!.Item = null;
            return;
        }

        StartDraft(newItem.GradeView);
    }
}

/// <summary>One entry of the Build list: the piece's icon and its first price, red while the player has too little.</summary>
public sealed class BuildPanelItemController : ControllerBase
{
    public static readonly Color Affordable = new(0.88f, 0.85f, 0.78f);
    public static readonly Color TooExpensive = new(0.92f, 0.5f, 0.47f);

    private readonly SelectedHandler<BuildPanelItemController> _onSelected;
    private readonly Action _onClick;
    private readonly Action _onInventory;
    private Selection<BuildPanelItemController>? _currentItem;
    /// <summary>
    /// Keeps its initial value when the grade has no stack price; UpdateState then leaves the label
    /// alone.
    /// </summary>
    private string _stackId = string.Empty;
    private int _amount;
    /// <summary>
    /// The bags whose ChangedSignal is bound now, kept so that the binding can be torn when
    /// Inventories returns another set.
    /// </summary>
    private IInventorySet? _inventories;

    public BuildPanelItemController()
    {
        _onSelected = CurrentItemOnSelected;
        _onClick = OnButtonClick;
        _onInventory = UpdateState;
    }

    public SceneObject RootGo { get; set; } = null!;

    public SceneObject? CostPanelGo { get; set; }

    public Image? ResourceIcon { get; set; }

    public Label? ResourceAmount { get; set; }

    public Image? Icon { get; set; }

    public Label? Caption { get; set; }

    public Image? Background { get; set; }

    public Button? Button { get; set; }

    public Sprite? ActiveSprite { get; set; }

    public Sprite? InactiveSprite { get; set; }

    public Color ActiveColor { get; set; } = Color.White;

    public Color InactiveColor { get; set; } = Color.White;

    public Func<IInventorySet?> Inventories { get; set; } = () => null;

    /// <summary>The sprite of an id: the game's sprite provider unless given.</summary>
    public Func<string, Sprite?> SpriteOf { get; set; } = _ => null;

    public IGradeDescription? Grade { get; private set; }

    public StructureType StructureType { get; private set; }

    public StructureView? GradeView { get; private set; }

    public string StackId => _stackId;

    public int Amount => _amount;

    public void Init(Selection<BuildPanelItemController> currentItem, IGradeDescription grade, StructureType type)
    {
        _currentItem = currentItem;
        Grade = grade;
        StructureType = type;
        RootGo.SetSafeActive(true);
        // The id comes from a cast, so a grade that is not a Description throws here. Without a
        // view the icon and caption keep what they had.
        GradeView = BuildingServices.Refs.GradesViews.Get<StructureView>(((Content.Descriptions.Description)grade).Id);
        if (Icon != null && GradeView != null)
        {
            Icon.Sprite = SpriteOf(GradeView.Sprite);
        }

        if (Caption != null && GradeView != null)
        {
            Caption.Text = PanelTexts.Get(GradeView.Name);
        }

        // Shows the first stack entry of the price; the check on a tap asks the whole Price.
        if (grade.Price.GetEntries<StackPriceEntry>().FirstOrDefault() is { } price)
        {
            _stackId = price.Stack;
            _amount = price.Amount;
            if (ResourceIcon != null)
            {
                ResourceIcon.Sprite = SpriteOf("stack:" + price.Stack);
            }

            if (ResourceAmount != null)
            {
                ResourceAmount.Text = price.Amount.ToString(CultureInfo.InvariantCulture);
            }
        }

        currentItem.Selected += _onSelected;
        Button?.OnClick.AddListener(_onClick);
        UpdateState();
    }

    /// <summary>
    /// Colours the price by whether the player carries enough of its stack. The bags are the player's
    /// of the moment (the panel is made before the visit has a player), and their changes recolour it.
    /// </summary>
    public void UpdateState()
    {
        // The binding follows the bags even for a hidden entry, since this runs before the early
        // return. An unchanged set is not bound twice.
        var inventories = Inventories();
        if (!ReferenceEquals(inventories, _inventories))
        {
            _inventories?.ChangedSignal.Tear(_onInventory);
            _inventories = inventories;
            _inventories?.ChangedSignal.Bind(_onInventory);
        }

        if (string.IsNullOrEmpty(_stackId) || !RootGo.ActiveInHierarchy || ResourceAmount == null)
        {
            return;
        }

        // Missing bags count as 0. For a price of 20, a stock of 19 gives TooExpensive and 20
        // gives Affordable.
        var have = _inventories?.StackAmount(_stackId) ?? 0;
        ResourceAmount.Color = have < _amount ? TooExpensive : Affordable;
    }

    public void OnButtonClick()
    {
        BuilderSounds.Play(Sound.Click);
        // Tapping the entry already chosen plays the click but does not set the selection again,
        // so its draft is not restarted.
        if (_currentItem != null && _currentItem.Item != this)
        {
            _currentItem.Item = this;
        }
    }

    public override void Dispose()
    {
        _inventories?.ChangedSignal.Tear(_onInventory);
        _inventories = null;
        if (_currentItem != null)
        {
            _currentItem.Selected -= _onSelected;
        }

        Button?.OnClick.RemoveListener(_onClick);
        RootGo.SetSafeActive(false);
    }

    private void CurrentItemOnSelected(Selection<BuildPanelItemController> selection, BuildPanelItemController? oldItem, BuildPanelItemController? newItem)
    {
        if (Background != null)
        {
            // Each entry compares itself with the new choice, so the former one returns to its
            // inactive look without a check of oldItem. A missing sprite leaves the current one in
            // place.
            Background.Sprite = newItem == this ? ActiveSprite ?? Background.Sprite : InactiveSprite ?? Background.Sprite;
            Background.Color = newItem == this ? ActiveColor : InactiveColor;
        }
    }
}
