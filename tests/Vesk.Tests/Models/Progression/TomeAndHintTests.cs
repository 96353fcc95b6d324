/*
 * Tests reading tome pages and taking spot hints through a player that the base class GameWorld
 * sets up. Pages are read either by the tome.read script keyword or by a direct call, and both
 * change the same Player.Tomes. Hints are taken from a pool, marked as read or freed again, and
 * the tests watch how many stay available.
 */
using Vesk.Content.Scripts;
using Vesk.Models.Progression;
using Vesk.Tests.Models.PlayerRoot;

namespace Vesk.Tests.Models.Progression;

public sealed class TomeAndHintTests : GameWorld
{
    [Fact]
    public void Reading_a_page_marks_it_and_dates_the_tome_by_its_first_read()
    {
        var tome = (Tome)Player.Tomes.Single(t => t.Id == "tomefo");
        Assert.Equal(["page01", "page02", "page03"], tome.Pages.Select(page => TomePageCollection.PageKey(page.Index)));
        // The number in the indexer is the page's own number, not its position: 3 finds page03,
        // the last of three.
        Assert.Same(tome.Pages[3], tome.Pages["page03"]);

        Clock.SyncTime(Start + 10);
        Eval("""{"type": "tome.read", "page": "tomefo_page02"}""");
        Clock.SyncTime(Start + 20);
        Player.Tomes.ReadTomePage("tomefo_page03");
        // The read at Start + 10 dates the tome, and the second read at Start + 20 leaves that
        // date alone.
        Assert.Equal(Start + 10, tome.TsCreated);
        Assert.Equal([false, true, true], tome.Pages.Select(page => page.IsRead));
        Assert.True(Player.Tomes.IsTomePageRead("tomefo_page02"));
        Assert.False(Player.Tomes.IsTomePageRead("tomehr_page01"));
    }

    /// <summary>
    /// In order: no page part, one underscore too many, an unknown tome, and a known tome without a
    /// page 9.
    /// </summary>
    [Theory]
    [InlineData("tomefo")]
    [InlineData("tome_fo_page01")]
    [InlineData("nosuch_page01")]
    [InlineData("tomefo_page09")]
    public void Page_names_that_name_no_page_fail(string name) =>
        Assert.Throws<KeyNotFoundException>(() => Player.Tomes.ReadTomePage(name));

    [Fact]
    public void Reading_a_read_page_again_still_signals()
    {
        Player.Tomes.ReadTomePage("tomehr_page01");
        var changes = 0;
        Player.Tomes.ChangedSignal.Bind(() => changes++);
        Loop.Update();
        // The first update flushes the signal still pending from the first read, so the count that
        // follows belongs to the second read alone.
        changes = 0;
        Player.Tomes.ReadTomePage("tomehr_page01");
        Loop.Update();
        Assert.Equal(1, changes);
    }

    [Fact]
    public void Small_spot_hints_are_handed_out_once_and_landmarks_share_theirs()
    {
        var graves = (SpotHintPool)Player.SpotHints.Single(pool => pool.Description.Id == "grave");
        Assert.Equal(["grave.01", "grave.02", "grave.03"], graves.Select(hint => hint.Id));
        var first = (SpotHint)graves.TakeHint();
        Assert.True(first.IsTaken);
        // A read hint does not come back: three less this one leaves 2, two more takes leave 0,
        // and freeing an unread one gives 1.
        first.Read();
        Assert.Equal(2, graves.AvailableHintsCount);
        var taken = Enumerable.Range(0, 2).Select(_ => graves.TakeHint()).ToList();
        Assert.DoesNotContain(first, taken);
        Assert.Equal(0, graves.AvailableHintsCount);
        ((SpotHint)taken[0]).Free();
        Assert.Equal(1, graves.AvailableHintsCount);
        Assert.Same(taken[0], Player.SpotHints.Find(taken[0].Id));

        var monolith = (SpotHintPool)Player.SpotHints.Single(pool => pool.Description.Id == "monolith");
        var hint = (SpotHint)monolith.TakeHint();
        hint.Read();
        Assert.Equal(2, monolith.AvailableHintsCount);
        // With the draw held at its minimum, the landmark pool hands out a hint that is already
        // read or taken, where a grave pool would not.
        GlobalRandom.Range = (min, _) => min;
        var again = (SpotHint)monolith.TakeHint();
        Assert.True(again.IsRead || again.IsTaken);
        Assert.Null(Player.SpotHints.Find("grave.09"));
    }

    private static double Eval(string json) => ScriptNode.Build(Vesk.Content.Raw.RawJson.Parse(json), ScriptNode.False).Eval(GameStateAccess.DefaultContext());
}
