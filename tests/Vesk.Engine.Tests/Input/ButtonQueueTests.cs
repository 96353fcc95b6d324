using Vesk.Engine.Input;

namespace Vesk.Engine.Tests.Input;

/// <summary>Every press and release the window reported is shown, in order, one change a frame.</summary>
public sealed class ButtonQueueTests
{
    // Each frame: the presses (p) and releases (r) reported before it; then what each frame shows.
    [Theory]
    [InlineData("pr,,", "1,0,0")]
    [InlineData("prpr,,,,", "1,0,1,0,0")]
    [InlineData("p,,r,", "1,1,0,0")]
    [InlineData("r,p,", "0,1,1")]
    [InlineData("pp,r,", "1,0,0")]
    [InlineData(",,", "0,0,0")]
    public void EveryClickShowsAsAPressAndARelease(string reports, string shown)
    {
        var queue = new ButtonQueue();
        var frames = new List<string>();
        foreach (var frame in reports.Split(','))
        {
            foreach (var report in frame)
            {
                if (report == 'p')
                {
                    queue.Press();
                }
                else
                {
                    queue.Release();
                }
            }

            frames.Add(queue.NextFrame() ? "1" : "0");
        }

        Assert.Equal(shown, string.Join(",", frames));
    }

    [Fact]
    public void AFullQueueLeavesOutWholeClicks()
    {
        var queue = new ButtonQueue();
        for (var i = 0; i < ButtonQueue.Capacity; i++)
        {
            queue.Press();
            queue.Release();
        }

        Assert.Equal(ButtonQueue.Capacity, queue.Pending);
        var shown = Enumerable.Range(0, ButtonQueue.Capacity + 2).Select(_ => queue.NextFrame()).ToList();
        Assert.Equal(ButtonQueue.Capacity / 2, shown.Zip(shown.Skip(1)).Count(pair => pair is (true, false)));
        Assert.False(queue.Held);
    }
}
