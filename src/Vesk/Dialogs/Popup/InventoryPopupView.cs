using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Pages;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Popup;

/// <summary>
/// A scene's view of the inventory popup: the tab strip, the Craft and Journal panels, and the
/// scene's pages, found by dialog id and shown for the selected tab.
/// </summary>
public sealed class InventoryPopupView : VeskDialogView<InventoryPopupPresenter>
{
    public const string CraftTitleTerm = "ui.craft.title";
    public const string JournalTitleTerm = "ui.journal.title";

    private readonly Dictionary<string, DialogController> _dialogControllers = new(StringComparer.Ordinal);
    private DialogController? _currentLegacyDialog;
    private bool _initialized;
    private Color _sceneAmbient;
    private bool _sceneFog;

    public Tabs Tabs { get; set; } = new();

    /// <summary>The Craft tab's panel; none until crafting is built into the popup.</summary>
    public SceneObject? CraftPanel { get; set; }

    /// <summary>The Journal tab's panel; none until the journal is built into the popup.</summary>
    public SceneObject? JournalPanel { get; set; }

    /// <summary>The Craft tab's view, bound to the popup's crafting panel while the popup is shown.</summary>
    public Crafting.Views.CraftPanelView? CraftPanelView { get; set; }

    /// <summary>The Journal tab's view, bound to the popup's journal while the popup is shown.</summary>
    public Journal.Views.JournalPanelView? JournalPanelView { get; set; }

    public List<DialogController?> Dialogs { get; } = [];

    /// <summary>What the pages share (the backpack side): shown only for the tabs that show a page.</summary>
    public SceneObject? LegacyArea { get; set; }

    public Color AmbientColor { get; set; } = Color.White;

    /// <summary>Shows the name of what the Custom tab holds (a chest's, a body's), when the opener gives one.</summary>
    public Label? TitleLabel { get; set; }

    public DialogController? CurrentLegacyDialog => _currentLegacyDialog;

    public IReadOnlyDictionary<string, DialogController> DialogControllers => _dialogControllers;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        if (!_initialized)
        {
            foreach (var page in Dialogs)
            {
                if (page == null)
                {
                    continue;
                }

                page.Init(presenter);
                _dialogControllers[page.DialogId] = page;
            }

            _initialized = true;
        }

        for (var i = 0; i < Tabs.Buttons.Length; i++)
        {
            var index = i;
            Bind(Tabs.Buttons[i].Button.OnClick, () => presenter.OnTabClicked(index));
        }

        if (CraftPanelView != null)
        {
            Bind(CraftPanelView, presenter.CraftPanel);
        }

        if (JournalPanelView != null)
        {
            Bind(JournalPanelView, presenter.JournalPanel);
        }

        Bind(presenter.TabSelectedSignal, OnTabSelected);

        // The scene's look comes back when the popup leaves: the map scene has no lighting of its
        // own that would switch it on again.
        _sceneAmbient = RenderSettings.AmbientColor;
        _sceneFog = RenderSettings.Fog;
        RenderSettings.AmbientColor = AmbientColor;
        RenderSettings.Fog = false;
    }

    protected override void OnDetached()
    {
        base.OnDetached();
        HideCurrent();
        RenderSettings.AmbientColor = _sceneAmbient;
        RenderSettings.Fog = _sceneFog;
    }

    protected override void OnDeleted()
    {
        base.OnDeleted();
        if (_initialized)
        {
            foreach (var page in Dialogs)
            {
                page?.Dispose();
            }
        }
    }

    private void OnTabSelected()
    {
        var presenter = Presenter!;
        Tabs.Buttons[(int)InventoryTab.Custom].Root.SetActive(presenter.IsCustomTabVisible);
        if (presenter.IsCustomTabVisible)
        {
            // A page opened while the popup is up brings its own icon too.
            Tabs.Buttons[(int)InventoryTab.Custom].Icon.Sprite = Stacks.StackIcons.Sprite(presenter.CustomSprite);
        }

        LegacyArea?.SetActive(presenter.TabMode == InventoryTabMode.Legacy);
        CraftPanel?.SetActive(presenter.IsCraftPanelVisible);
        JournalPanel?.SetActive(presenter.IsJournalPanelVisible);
        Tabs.Buttons[(int)InventoryTab.Craft].Root.SetActive(CraftPanel != null);
        Tabs.Buttons[(int)InventoryTab.Journal].Root.SetActive(JournalPanel != null);
        for (var i = 0; i < Tabs.Buttons.Length; i++)
        {
            var selected = i == presenter.SelectedTabButtonIndex;
            Tabs.Buttons[i].Icon.Color = selected ? Tabs.ActiveIconColor : Tabs.InactiveIconColor;
            Tabs.Buttons[i].Back.SetActive(selected);
        }

        if (TitleLabel != null)
        {
            TitleLabel.Text = presenter.SelectedTab switch
            {
                InventoryTab.Custom => presenter.CustomTitle ?? presenter.Header,
                InventoryTab.Craft => App.View.Texts.Get(CraftTitleTerm),
                InventoryTab.Journal => App.View.Texts.Get(JournalTitleTerm),
                _ => presenter.Header,
            };
        }

        HideCurrent();
        if (presenter.TabMode == InventoryTabMode.Legacy && presenter.DialogParams is { } request
            && _dialogControllers.TryGetValue(request.IdDialog, out var page))
        {
            _currentLegacyDialog = page;
            page.Show(request.Param);
        }
    }

    private void HideCurrent()
    {
        if (_currentLegacyDialog is { } shown)
        {
            _currentLegacyDialog = null;
            shown.Hide();
        }
    }
}
