using Xunit.Abstractions;

namespace Vesk.PlayThrough.Tests;

/// <summary>
/// The second play through the input layer: the camp by torchlight after the loose-all question, the
/// night guest, the ruins notice and a rating on the map, a wall of the abandoned hut blown up with a
/// bomb from the ruins' cache and the diary page behind it read, the workbench, garden bed and spike
/// trap crafted, placed and set working at home, the night's wolf hurt by the trap on its way to the
/// hero, and a death to a wolf with the revival.
/// </summary>
public sealed class ReachPlayTests(ITestOutputHelper output)
{
    [Fact]
    public void TheSecondPlayMeetsWhatTheFirstDoesNot()
    {
        using var folder = new TestSupport.TempFolder();
        using var game = new PlayGame(folder.Path);
        var play = new ReachPlay();
        try
        {
            play.Script.Run(game);
        }
        catch (PlayStepFailure failure)
        {
            output.WriteLine(failure.Message);
            throw;
        }

        output.WriteLine("Pending (skipped or played by a stand-in): " + string.Join("; ", play.Script.Steps.Where(s => s.IsPending || s.StandInFor != null)));
        Assert.Equal(play.Script.Steps.Where(s => !s.IsPending).Select(s => s.Name), play.Script.Ran);
        Assert.True(play.RatingAsked && play.SecondRatingAsked);
        Assert.True(play.BombsFound > 0);
        Assert.Equal(["garden_bed", "spike_trap", "workbench"], play.Placed.Keys.Order(StringComparer.Ordinal));
        var (before, after, damage) = play.TrapHurt!.Value;
        Assert.True(damage > 0);
        Assert.Equal(before - damage, after, 3);
        Assert.Equal("You were killed", play.Death!.Caption);
    }
}
