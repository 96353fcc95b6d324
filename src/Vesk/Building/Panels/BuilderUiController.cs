/*
 * Opens and closes the build-mode panel, switches its tabs and shows short notices. Init wires one
 * tab selection and one notice selection into both tabs, so a tab button or a refused choice takes
 * effect as a change of selection. Enable(true) picks the Build tab; OnNotify starts a timer that
 * Update runs down while it fades the notice. Init comes first, and after Dispose both selections
 * are gone.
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
using Vesk.Play.Stage;

namespace Vesk.Building.Panels;

/// <summary>
/// The build-mode panel: the Build and Inventory tabs, the close button that leaves build mode, a notice
/// line, the prompt shown with no furniture in the bags, and the roof toggle.
/// </summary>
public sealed class BuilderUiController : ControllerBase
{
    private readonly SelectedHandler<string> _onNotify;
    private readonly Action _onClose;
    private Selection<BuilderUiTabControllerBase>? _currentTab = new();
    private Selection<string>? _notify = new();
    private BattleController? _battleController;
    /// <summary>
    /// Time left for the notice; above 0 it also blocks new notices through IsNotifyPlaying.
    /// </summary>
    private float _notifyTimer;

    public BuilderUiController()
    {
        _onNotify = OnNotify;
        _onClose = OnCloseClick;
    }

    public SceneObject RootGo { get; set; } = null!;

    public Button? CloseButton { get; set; }

    public BuildTabController BuildTab { get; set; } = null!;

    public InventoryTabController InventoryTab { get; set; } = null!;

    public RoofButtonController? RoofButtonController { get; set; }

    public CanvasGroup? NotifyAnimation { get; set; }

    public SceneObject? NotifyGo { get; set; }

    public Label? Notify { get; set; }

    public Label? PromptLabel { get; set; }

    public Selection<string> NotifySelection => _notify!;

    public Selection<BuilderUiTabControllerBase> CurrentTab => _currentTab!;

    public BuilderController BuilderController { get; private set; } = null!;

    /// <summary>Sets the location's UI state; the scene's own when it has one.</summary>
    public Action<UiState>? SetUiState { get; set; }

    public bool IsNotifyPlaying => _notifyTimer > 0;

    public void Init(BattleController? battleController, BuilderController builderController)
    {
        _battleController = battleController;
        BuilderController = builderController;
        builderController.BuilderUi = this;
        CloseButton?.OnClick.AddListener(_onClose);
        BuildTab.Init(builderController, _currentTab!, _notify!);
        InventoryTab.Init(builderController, _currentTab!, _notify!);
        InventoryTab.PromptLabel = PromptLabel;
        RoofButtonController?.Init(builderController);
        _notify!.Selected += _onNotify;
        RootGo.SetActive(false);
    }

    public void Enable(bool state)
    {
        RootGo.SetSafeActive(state);
        // A battle controller that is not at home gets the root switched and nothing else; a
        // missing controller counts as home.
        if (_battleController?.IsHome == false)
        {
            return;
        }

        if (!state)
        {
            // Hides the roof in the builder without touching the button's own state, which
            // UpdateState applies again on the next opening.
            BuilderController.ShowRoof(false);
            return;
        }

        _notifyTimer = 0;
        if (NotifyAnimation != null)
        {
            NotifyAnimation.Alpha = 0;
        }

        // The root is active by now, which the Build list needs to recolour its prices.
        _currentTab!.Item = BuildTab;
        RoofButtonController?.UpdateState();
    }

    /// <summary>A placement went through: the notice of an earlier refusal goes at once.</summary>
    public void HideNotice()
    {
        _notifyTimer = 0;
        if (NotifyAnimation != null)
        {
            NotifyAnimation.Alpha = 0;
        }

        // The next refusal shows again, even with the same words.
        if (_notify != null)
        {
            _notify.Item = null;
        }
    }

    public void SetEnableInventory(IInventoryCell cell)
    {
        // The tab comes first: becoming active rebuilds the list, and SelectItem finds the cell in
        // that fresh listing.
        _currentTab!.Item = InventoryTab;
        InventoryTab.SelectItem(cell);
    }

    /// <summary>
    /// Does nothing before a first tab is chosen or after Dispose.
    /// </summary>
    public void Reset() => _currentTab?.Item?.Reset();

    public void OnCloseClick()
    {
        BuilderSounds.Play(Sound.Click);
        SetUiState?.Invoke(UiState.Main);
        Enable(false);
        BuilderController.ChangeBuilderMode(false);
    }

    public override void Dispose()
    {
        if (_notify != null)
        {
            _notify.Selected -= _onNotify;
        }

        _notifyTimer = 0;
        RoofButtonController?.Dispose();
        CloseButton?.OnClick.RemoveListener(_onClose);
        BuildTab.Dispose();
        InventoryTab.Dispose();
        _currentTab = null;
        _notify = null;
    }

    protected override void Update()
    {
        if (_notifyTimer <= 0)
        {
            return;
        }

        _notifyTimer -= Engine.Core.Time.DeltaTime;
        if (NotifyAnimation != null)
        {
            // From 2.5 the alpha stays 1 until 1 is left, then equals the remainder: 0.4 left
            // gives 0.4, and a step below zero gives 0.
            NotifyAnimation.Alpha = Math.Clamp(_notifyTimer, 0f, 1f);
        }
    }

    private void OnNotify(Selection<string> selection, string? oldItem, string? newItem)
    {
        // A text that arrives during a draft or a running notice is dropped, not queued; null
        // comes from HideNotice clearing the selection.
        if (BuilderController.HasDraft || IsNotifyPlaying || string.IsNullOrEmpty(newItem))
        {
            return;
        }

        _notifyTimer = 2.5f;
        if (NotifyAnimation != null)
        {
            NotifyAnimation.Alpha = 1;
        }

        if (Notify != null)
        {
            Notify.Text = PanelTexts.Get(newItem);
        }
    }
}
