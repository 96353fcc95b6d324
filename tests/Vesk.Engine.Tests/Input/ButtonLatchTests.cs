using Vesk.Engine.Input;

namespace Vesk.Engine.Tests.Input;

/// <summary>A press is never lost to the frame rate: what happened between two frames shows, one change a frame.</summary>
public sealed class ButtonLatchTests
{
    // Each frame: the states (d = down, u = up) or queued presses (p) reported before it; then what each frame shows.
    [Theory]
    [InlineData("d,,u,", "1,1,0,0")]
    [InlineData("du,,", "1,0,0")]
    [InlineData("p,,", "1,0,0")]
    [InlineData("pd,,u", "1,1,0")]
    [InlineData("d,ud,u,", "1,0,1,0")]
    [InlineData("dudu,,", "1,0,0")]
    [InlineData(",,", "0,0,0")]
    public void EveryPressShowsForAtLeastOneFrame(string reports, string shown)
    {
        var latch = new ButtonLatch();
        var frames = new List<string>();
        foreach (var frame in reports.Split(','))
        {
            foreach (var report in frame)
            {
                if (report == 'p')
                {
                    latch.ReportPress();
                }
                else
                {
                    latch.Report(report == 'd');
                }
            }

            frames.Add(latch.NextFrame() ? "1" : "0");
        }

        Assert.Equal(shown, string.Join(",", frames));
    }
}
