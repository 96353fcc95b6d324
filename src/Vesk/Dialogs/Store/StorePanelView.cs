/*
 * Hands the panel's tile views and optional timer strip their presenters for one category. Init
 * must set the category id before the panel is attached, because OnAttached reads it then and a
 * later Init rebinds nothing.
 */
using Vesk.App.View;

namespace Vesk.Dialogs.Store;

/// <summary>One offer tab: its tiles, bound to the category's tile presenters, and its boost timer strip.</summary>
public sealed class StorePanelView : VeskView<StoreDialogPresenter>
{
    private string _tabId = string.Empty;

    public StoreAvailableTimerView? TimerView { get; set; }

    public List<StoreItemView> Items { get; } = [];

    public string TabId => _tabId;

    public void Init(string tabId) => _tabId = tabId;

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        // Stops at the smaller limit, so tile views beyond NumItems stay unbound.
        for (var i = 0; i < Items.Count && i < StoreDialogPresenter.NumItems; i++)
        {
            Bind(Items[i], presenter.GetItemPresenter(_tabId, i));
        }

        if (TimerView != null)
        {
            Bind(TimerView, presenter.GetTimerPresenter(_tabId));
        }
    }
}
