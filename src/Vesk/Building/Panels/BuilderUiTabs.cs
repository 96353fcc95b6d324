/*
 * Links the two tab buttons to their lists and to the structure category of the builder. The tabs
 * share one selection: a click puts the tab into it, and OnTabSelected closes the old tab and
 * opens the new one through SetActive, which swaps the button's looks and passes the state to the
 * Panel. BuildPanel and InventoryPanel must be assigned before Init, because Init reads Panel at
 * once.
 */
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Building.Builder;
using Vesk.Building.Objects;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Foundation;
using Vesk.Models.Inventories;

namespace Vesk.Building.Panels;

/// <summary>A tab of the build panel: its button, its two looks and the list it shows.</summary>
public abstract class BuilderUiTabControllerBase : ControllerBase
{
    private readonly SelectedHandler<BuilderUiTabControllerBase> _onTab;
    private readonly Action _onClick;
    private Selection<BuilderUiTabControllerBase>? _currentTab;

    protected BuilderUiTabControllerBase()
    {
        _onTab = OnTabSelected;
        _onClick = OnButtonClick;
    }

    public Button? Button { get; set; }

    public SceneObject? ActiveState { get; set; }

    public SceneObject? InactiveState { get; set; }

    public abstract BuilderPanelControllerBase Panel { get; }

    public BuilderController BuilderController { get; private set; } = null!;

    public Label? PromptLabel { get; set; }

    public void Init(BuilderController builderController, Selection<BuilderUiTabControllerBase> currentTab, Selection<string> notify)
    {
        BuilderController = builderController;
        _currentTab = currentTab;
        currentTab.Selected += _onTab;
        Button?.OnClick.AddListener(_onClick);
        Panel.Init(builderController, notify);
    }

    public void OnButtonClick()
    {
        BuilderSounds.Play(Sound.Click);
        // A click on the open tab leaves the selection alone, so its list is not rebuilt.
        if (_currentTab != null && _currentTab.Item != this)
        {
            _currentTab.Item = this;
        }
    }

    public virtual void SetActive(bool state)
    {
        ActiveState?.SetSafeActive(state);
        InactiveState?.SetSafeActive(!state);
        Panel.SetActive(state);
    }

    public void Reset() => Panel.ResetSelection();

    public void SelectItem(IInventoryCell cell) => Panel.SetCell(cell);

    public override void Dispose()
    {
        if (_currentTab != null)
        {
            _currentTab.Selected -= _onTab;
        }

        Button?.OnClick.RemoveListener(_onClick);
        Panel.Dispose();
    }

    private void OnTabSelected(Selection<BuilderUiTabControllerBase> selection, BuilderUiTabControllerBase? oldItem, BuilderUiTabControllerBase? newItem)
    {
        // Both tabs listen to the same selection and run this for one change, so SetActive is
        // called twice on each side and has to bear repetition. The old tab closes first; on the
        // first choice there is none.
        oldItem?.SetActive(false);
        newItem?.SetActive(true);
    }
}

/// <summary>The Build tab: foundations and walls selectable, furniture greyed out.</summary>
public sealed class BuildTabController : BuilderUiTabControllerBase
{
    public BuildPanelController BuildPanel { get; set; } = null!;

    public override BuilderPanelControllerBase Panel => BuildPanel;

    public override void SetActive(bool state)
    {
        base.SetActive(state);
        if (state)
        {
            // Runs after the base call has shown the list, and on opening alone; the other tab
            // sets its own category when it opens.
            BuilderController.ChangeStructureCategory(0, true);
        }
    }
}

/// <summary>The Inventory tab: the furniture the player carries; furniture selectable, floors and walls greyed out.</summary>
public sealed class InventoryTabController : BuilderUiTabControllerBase
{
    public InventoryPanelController InventoryPanel { get; set; } = null!;

    public override BuilderPanelControllerBase Panel => InventoryPanel;

    public override void SetActive(bool state)
    {
        // Handed over before the base call, which opens the list and sets the prompt from its item
        // count.
        InventoryPanel.PromptLabel = PromptLabel;
        base.SetActive(state);
        if (state)
        {
            BuilderController.ChangeStructureCategory(1, true);
        }
    }
}
