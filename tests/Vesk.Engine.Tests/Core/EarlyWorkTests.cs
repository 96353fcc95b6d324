/*
 * Checks that EarlyWork runs a function ahead of need and that TakeFor hands its result to the
 * matching key, waiting for it if necessary.
 */
using Vesk.Engine.Core;

namespace Vesk.Engine.Tests.Core;

public sealed class EarlyWorkTests
{
    [Fact]
    public void The_result_goes_to_a_taker_for_the_same_key_only()
    {
        Assert.Equal("done", EarlyWork<string>.Start("a", () => "done").TakeFor("a"));
        Assert.Null(EarlyWork<string>.Start("a", () => "done").TakeFor("b"));
    }

    [Fact]
    public void Work_that_fails_gives_nothing_so_the_taker_does_it_itself()
    {
        // The exception does not reach the taker: it becomes null, just like a null result.
        Assert.Null(EarlyWork<string>.Start("a", () => throw new IOException("gone")).TakeFor("a"));
        Assert.Null(EarlyWork<string>.Start("a", () => null).TakeFor("a"));
    }

    [Fact]
    public async Task A_taker_waits_for_work_still_under_way()
    {
        using var gate = new ManualResetEventSlim();
        // The time limit ends the work with null, so a failed test cannot leave it waiting
        // forever.
        var early = EarlyWork<string>.Start("a", () => gate.Wait(TimeSpan.FromSeconds(5)) ? "late" : null);
        var taker = Task.Run(() => early.TakeFor("a"));
        await Task.Delay(50);
        Assert.False(taker.IsCompleted);
        gate.Set();
        Assert.Equal("late", await taker.WaitAsync(TimeSpan.FromSeconds(5)));
    }
}
