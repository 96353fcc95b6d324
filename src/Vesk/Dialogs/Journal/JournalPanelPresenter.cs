/*
 * Holds the state of the Journal tab: which of its two sides is selected, and one presenter for
 * each side. A click goes through OnTabClicked, which drops a repeat and plays the sound, then to
 * SelectTab, which stores the key and signals.
 */
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Foundation;
using Vesk.Models;

namespace Vesk.Dialogs.Journal;

/// <summary>The Journal tab: the letters with their tasks and the tomes, one page at a time. Made once with the inventory popup.</summary>
public sealed class JournalPanelPresenter : VeskPresenter
{
    public const string TomesTabKey = "tomes";
    public const string TasksTabKey = "tasks";

    private readonly QoSignalEmitter _tabSelectedSignal = new(true);
    private string _selectedTabKey = TasksTabKey;

    public JournalPanelPresenter()
        : this(Crafting.DialogGame.Player)
    {
    }

    public JournalPanelPresenter(Player player)
    {
        TomePanel = new TomePanelPresenter(player.Tomes);
        TaskPanel = new TaskPanelPresenter(player.Tasks);
    }

    public QoSignal TabSelectedSignal => _tabSelectedSignal;

    public string SelectedTabKey => _selectedTabKey;

    public TomePanelPresenter TomePanel { get; }

    public TaskPanelPresenter TaskPanel { get; }

    /// <summary>
    /// Silent, and it signals even when the key is already selected. The key is stored unchecked,
    /// so callers should pass one of the two constants.
    /// </summary>
    public void SelectTab(string tabKey)
    {
        _selectedTabKey = tabKey;
        _tabSelectedSignal.Emit();
    }

    public void OnTabClicked(string journalTabKey)
    {
        if (string.Equals(journalTabKey, _selectedTabKey, StringComparison.Ordinal))
        {
            return;
        }

        AudioIfAny?.PlaySound(Sound.Click, false);
        SelectTab(journalTabKey);
    }
}
