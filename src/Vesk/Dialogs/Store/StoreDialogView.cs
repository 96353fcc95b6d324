/*
 * Binds up to five tabs on attach and then redraws on three signals: chosen tab, inbox and coins.
 * A click recolours nothing itself; it goes to the presenter, whose signal leads to OnTabSelected.
 * The offer panels share the store's presenter and are told apart by the tab id given to Init,
 * while the storage panel has a presenter of its own.
 */
using Vesk.App.View.Dialogs;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Store;

/// <summary>Shows the store: the tab strip, the chosen tab's panel, the coin balance and the storage counter.</summary>
public sealed class StoreDialogView : VeskDialogView<StoreDialogPresenter>
{
    public const int TabCount = 5;
    public const int StorageTabIndex = 4;

    public Label MoneyLabel { get; set; } = null!;

    public StoreTabs Tabs { get; set; } = new();

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        for (var i = 0; i < TabCount && i < Tabs.Buttons.Count; i++)
        {
            // The handler captures the variable, not its value; with i itself, every button would
            // report the number the loop ended on.
            var index = i;
            var tab = Tabs.Buttons[i];
            Bind(tab.Button.OnClick, () => Presenter?.OnTabClicked(index, tab.TabId));
            switch (tab.Content)
            {
                case StorePanelView panel:
                    // Comes before Bind, so the panel knows its tab id by the time it gets the
                    // presenter.
                    panel.Init(tab.TabId);
                    Bind(panel, presenter);
                    break;
                case StoragePanelView storage:
                    Bind(storage, presenter.StoragePanelPresenter);
                    break;
            }
        }

        Bind(presenter.TabSelectedSignal, OnTabSelected);
        Bind(presenter.InboxChangedSignal, OnInboxChanged);
        Bind(presenter.DonutChangedSignal, OnDonutChanged);

        // The model signals call back on the next tick; drawn now too, so the first frame is right.
        OnInboxChanged();
        OnDonutChanged();
    }

    private void OnTabSelected()
    {
        // Every tab is drawn again, so the previous choice need not be remembered; an index that
        // matches no tab leaves them all inactive.
        var selectedIndex = Presenter!.SelectedTabButtonIndex;
        for (var i = 0; i < TabCount && i < Tabs.Buttons.Count; i++)
        {
            var tab = Tabs.Buttons[i];
            var selected = i == selectedIndex;
            if (tab.Icon != null)
            {
                tab.Icon.Color = selected ? Tabs.ActiveIconColor : Tabs.InactiveIconColor;
            }

            if (tab.Label != null)
            {
                tab.Label.Color = selected ? Tabs.ActiveLabelColor : Tabs.InactiveLabelColor;
            }

            tab.Back?.SetActive(selected);
            tab.PanelGO?.SetActive(selected);
        }
    }

    private void OnInboxChanged()
    {
        // A layout with fewer than five tabs has no storage tab to write the count on.
        if (!IsAttached || Tabs.Buttons.Count <= StorageTabIndex)
        {
            return;
        }

        var storage = Tabs.Buttons[StorageTabIndex];
        if (storage.Counter != null)
        {
            storage.Counter.Text = Presenter!.InboxCount;
        }

        storage.CounterRoot?.SetActive(Presenter!.IsCounterVisible);
    }

    private void OnDonutChanged()
    {
        if (IsAttached)
        {
            MoneyLabel.Text = Presenter!.DonutAmount;
        }
    }
}
