using Vesk.App.Flow;
using Vesk.App.View.Dialogs;
using Vesk.App.View.Sounds;
using Vesk.Foundation;

namespace Vesk.Dialogs.Popup;

/// <summary>
/// The one inventory popup of the run, shown again and again: which tab is selected and which page
/// the Custom tab shows. Its completion promise is renewed after every closing.
/// </summary>
public sealed class InventoryPopupPresenter : VeskDialogPresenter
{
    public const string StatsDialogId = "stats";
    public const string DefaultCustomSprite = "VeskUI/ui_loot";
    public const string TitleIconParam = "title_icon";
    public const string TitleLabelParam = "title_label";

    private readonly QoSignalEmitter _tabSelectedSignal = new(true);
    private DialogParams? _dialogParams;
    private DialogParams? _customParams;
    private InventoryTab _selectedTab = InventoryTab.Stats;
    private InventoryTabMode _tabMode = InventoryTabMode.Legacy;
    private Crafting.CraftPanelPresenter? _craftPanel;
    private Journal.JournalPanelPresenter? _journalPanel;

    public InventoryPopupPresenter()
    {
        _dialogParams = new DialogParams(StatsDialogId, null);
    }

    public QoSignal TabSelectedSignal => _tabSelectedSignal;

    /// <summary>The Craft tab's panel, made on first use (the game must be loaded) and kept for the run.</summary>
    public Crafting.CraftPanelPresenter CraftPanel => _craftPanel ??= new Crafting.CraftPanelPresenter();

    /// <summary>The Journal tab's panel with its tasks and tomes, made on first use and kept for the run.</summary>
    public Journal.JournalPanelPresenter JournalPanel => _journalPanel ??= new Journal.JournalPanelPresenter();

    public InventoryTab SelectedTab => _selectedTab;

    public InventoryTabMode TabMode => _tabMode;

    public DialogParams? DialogParams => _dialogParams;

    public DialogParams? CustomParams => _customParams;

    public int SelectedTabButtonIndex => (int)_selectedTab;

    public bool IsCustomTabVisible => _customParams != null;

    public string CustomSprite =>
        _customParams?.Param is { } param && param.TryGetValue(TitleIconParam, out var icon) && icon is string text ? text : DefaultCustomSprite;

    /// <summary>The name of what the Custom tab shows (a chest's, a body's), or none.</summary>
    public string? CustomTitle =>
        _customParams?.Param is { } param && param.TryGetValue(TitleLabelParam, out var label) && label is string text ? text : null;

    public bool IsCraftPanelVisible => _selectedTab == InventoryTab.Craft;

    public bool IsJournalPanelVisible => _selectedTab == InventoryTab.Journal;

    public override bool IsMultiShow => true;

    public override string Header => App.View.Texts.Get("ui.inventory.title");

    public void SelectTab(InventoryTab tab)
    {
        DialogServices.HideTooltip();
        _selectedTab = tab;
        _tabMode = InventoryTabMode.Modern;
        _dialogParams = null;
        switch (tab)
        {
            case InventoryTab.Custom:
                _tabMode = InventoryTabMode.Legacy;
                _dialogParams = _customParams;
                break;
            case InventoryTab.Stats:
                _tabMode = InventoryTabMode.Legacy;
                _dialogParams = new DialogParams(StatsDialogId, null);
                break;
        }

        _tabSelectedSignal.Emit();
    }

    public void SetCustomPanel(DialogParams dialogParams)
    {
        _customParams = dialogParams;
        SelectTab(InventoryTab.Custom);
    }

    public void OnTabClicked(int tabIndex)
    {
        if (tabIndex == (int)_selectedTab)
        {
            return;
        }

        AudioIfAny?.PlaySound(Sound.Click, false);
        SelectTab((InventoryTab)tabIndex);
    }

    public override void Resolve()
    {
        base.Resolve();
        _customParams = null;
    }

    protected override void OnAttached()
    {
        base.OnAttached();
        DialogServices.Render?.Pause();
    }

    protected override void OnDetached()
    {
        base.OnDetached();
        DialogServices.HideTooltip();
        DialogServices.Render?.Resume();
    }
}
