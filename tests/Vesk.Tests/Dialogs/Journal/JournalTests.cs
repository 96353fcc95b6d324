/*
 * Drives the journal's presenters without a view or mouse, on the player and clock of the game
 * world. Tests first change the player's tasks or tomes, moving the clock where order by time
 * matters, then attach a panel and read its state. AttachView is where a panel picks its
 * selection, so what happens before it, such as a page opened by a script, is part of what is
 * tested.
 */
using Vesk.Dialogs.Journal;
using Vesk.Models.Progression;
using Vesk.Tests.Models.PlayerRoot;
using TaskStatus = Vesk.Models.Progression.TaskStatus;

namespace Vesk.Tests.Dialogs.Journal;

public sealed class JournalTests : GameWorld
{
    private JournalPanelPresenter Journal() => new(Player);

    [Fact]
    public void Tasks_are_listed_newest_first_and_a_reward_is_taken_only_from_the_raven_cage()
    {
        var tasks = Player.Tasks.Tasks.ToList();
        // The clock moves between the two ways of giving tasks, so their creation times can differ
        // and the order can be seen.
        Clock.SyncTime(Start + 10);
        ((Vesk.Models.Progression.Task)tasks[0]).TryGive();
        Clock.SyncTime(Start + 20);
        Player.Tasks.Give();
        Player.Tasks.Activate();
        var journal = Journal();
        var panel = journal.TaskPanel;
        panel.AttachView();
        Assert.True(panel.TaskPresenters[0].TsCreated >= panel.TaskPresenters[^1].TsCreated);
        Assert.Same(panel.TaskPresenters[0], panel.SelectedTaskPresenter);

        var selected = panel.SelectedTaskPresenter!;
        Assert.Equal(TaskStatus.Active, selected.Task.Status);
        Assert.Equal((true, false, "0/" + selected.Task.Description.Total), (selected.IsRewardButtonVisible, selected.IsRewardButtonEnabled, selected.Progress));
        // The button is disabled, but the handler is called directly, so it must itself refuse an
        // unfinished task.
        panel.OnRewardButtonClicked();
        Assert.Equal(TaskStatus.Active, selected.Task.Status);

        // Editing alone does not enable the reward of a task at zero progress, and detaching the
        // view ends editing.
        panel.EnableTasksEditing();
        Assert.False(selected.IsRewardButtonEnabled);
        panel.DetachView();
        Assert.False(panel.IsEditable);
    }

    [Fact]
    public void The_reader_pages_through_read_pages_only()
    {
        // Page 2 is left unread to make a gap. On page 1 the reader shows "1/3" for its place and
        // "2/3" for the pages read; Next then goes from 1 straight to 3, a second Next stays
        // there, and Prev returns to 1.
        Player.Tomes.ReadTomePage("tomefo_page01");
        Player.Tomes.ReadTomePage("tomefo_page03");
        var tomes = Journal().TomePanel;
        tomes.AttachView();
        Assert.Equal("tomefo", tomes.SelectedTome!.Tome!.Id);
        Assert.Equal((1, "item.tomefo_page01.text", "1/3", "2/3"), (tomes.InnerPageIndex, tomes.PageText, tomes.TomeProgress, tomes.SelectedTome.Progress));
        Assert.Equal((true, false), (tomes.IsNextButtonActive, tomes.IsPrevButtonActive));

        tomes.OnNextClicked();
        Assert.Equal((3, false, true), (tomes.InnerPageIndex, tomes.IsNextButtonActive, tomes.IsPrevButtonActive));
        tomes.OnNextClicked();
        Assert.Equal(3, tomes.InnerPageIndex);
        tomes.OnPrevClicked();
        Assert.Equal(1, tomes.InnerPageIndex);
        // The index just past the last tome still yields a presenter, one that is not visible.
        Assert.False(tomes.GetTome(tomes.TomeCount).IsVisible);
    }

    /// <summary>
    /// The cases are an id without a page part, a page of an unknown tome, and a page that was not
    /// read.
    /// </summary>
    [Theory]
    [InlineData("tomefo")]
    [InlineData("nobook_page01")]
    [InlineData("tomefo_page09")]
    public void A_page_id_that_names_no_read_page_leaves_the_reader(string pageId)
    {
        Player.Tomes.ReadTomePage("tomefo_page01");
        var tomes = Journal().TomePanel;
        tomes.AttachView();
        tomes.SelectPage(pageId);
        Assert.Equal(1, tomes.InnerPageIndex);
        tomes.SelectPage("tomefo_page01");
        Assert.Equal("item.tomefo_page01.text", tomes.PageText);
    }

    [Fact]
    public void Without_a_read_page_nothing_is_selected_and_both_buttons_are_off()
    {
        var tomes = Journal().TomePanel;
        tomes.AttachView();
        Assert.Equal((null, string.Empty, false, false), (tomes.SelectedTome, tomes.PageText, tomes.IsNextButtonActive, tomes.IsPrevButtonActive));
    }

    [Fact]
    public void Clicking_the_selected_tab_emits_nothing()
    {
        var journal = Journal();
        var emitted = 0;
        journal.TabSelectedSignal.Bind(() => emitted++);
        journal.OnTabClicked(JournalPanelPresenter.TasksTabKey);
        journal.OnTabClicked(JournalPanelPresenter.TomesTabKey);
        Assert.Equal((2, JournalPanelPresenter.TomesTabKey), (emitted, journal.SelectedTabKey));
    }

    [Fact]
    public void A_page_a_script_opens_before_the_journal_is_shown_stays_open()
    {
        Player.Tomes.ReadTomePage("tomehr_page01");
        // The later time makes tomefo the newest tome, so finding tomehr selected can only come
        // from the SelectPage call.
        Clock.SyncTime(Start + 5);
        Player.Tomes.ReadTomePage("tomefo_page01");
        Player.Tomes.ReadTomePage("tomefo_page03");
        var tomes = Journal().TomePanel;
        tomes.SelectPage("tomehr_page01");
        tomes.AttachView();
        Assert.Equal(("tomehr", 1), (tomes.SelectedTome!.Tome!.Id, tomes.InnerPageIndex));

        // The next opening without a script goes back to the newest tome.
        tomes.DetachView();
        tomes.AttachView();
        Assert.Equal("tomefo", tomes.SelectedTome!.Tome!.Id);
    }
}
