using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Hosting;

namespace Vesk.Engine.Tests.Core;

/// <summary>A fixed-step host that holds its frames for input and output never runs ahead of an answer.</summary>
public sealed class IoHoldTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AFrameWaitsForTheAnswerTheGameAwaits(bool hold, bool answeredAtTheFirstFrame)
    {
        var backend = new HeadlessBackend();
        using var host = new EngineHost(backend, new EngineHostOptions { HoldFramesOnIo = hold });
        host.Open();
        var answered = false;
        var seen = new List<bool>();
        backend.QueueInput(_ => seen.Add(answered));
        backend.QueueInput(_ => seen.Add(answered));

        // The answer comes from another thread in real time; the game takes it in on the main thread.
        _ = Exchange();
        async Task Exchange()
        {
            using (IoWait.Begin())
            {
                await Task.Delay(50);
            }

            answered = true;
        }

        host.RunFrames(2);
        Assert.Equal(answeredAtTheFirstFrame, seen[0]);
        Assert.False(IoWait.IsPending && hold);
        Assert.Equal(2, Time.FrameCount);
    }

    [Fact]
    public void TheHoldEndsAtItsLimit()
    {
        using var host = new EngineHost(new HeadlessBackend(), new EngineHostOptions { HoldFramesOnIo = true, IoHoldLimit = TimeSpan.FromMilliseconds(20) });
        using (IoWait.Begin())
        {
            Log.ConsoleOutput = false;
            try
            {
                host.RunFrames(3);
            }
            finally
            {
                Log.ConsoleOutput = true;
            }
        }

        Assert.Equal(3, Time.FrameCount);
    }
}
