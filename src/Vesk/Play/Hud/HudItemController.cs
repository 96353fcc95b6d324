using Vesk.App.View.Pooling;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>
/// The base of the HUD's pooled notices: handing one back to its pool (one not taken from a pool is only
/// reset) and its timed runs, a delayed start and a fade, which a new show or a disposal cuts short.
/// </summary>
public abstract class HudItemController : PoolItemController
{
    private int _run;

    /// <summary>Back to the pool it came from; an item not taken from a pool has nothing to go back to.</summary>
    protected void Release()
    {
        if (Cache != null && Type == CacheType.Object)
        {
            base.Dispose();
        }
        else
        {
            Prepare();
        }
    }

    /// <summary>Cuts the running start or fade short.</summary>
    protected void EndRun() => _run++;

    /// <summary>Whether a run is still the item's latest one and the item still stands.</summary>
    protected bool IsCurrent(int run) => run == _run && !IsDestroyed;

    /// <summary>A new run, started now or after a delay (unless it was cut short by then).</summary>
    protected void StartRun(float delay, Action<int> start)
    {
        var run = ++_run;
        if (delay > 0)
        {
            _ = StartLater(run, delay, start);
        }
        else
        {
            start(run);
        }
    }

    /// <summary>
    /// After a wait, fades the group out over a time. An item that nothing else sends back to its pool
    /// (one too short to move, say) goes back once it is clear.
    /// </summary>
    protected async Task FadeOut(int run, CanvasGroup group, float wait, float fadeTime, bool releaseWhenClear)
    {
        await Frames.Seconds(wait);
        var alpha = 1f;
        while (IsCurrent(run))
        {
            group.Alpha = alpha;
            if (alpha <= 0)
            {
                if (releaseWhenClear)
                {
                    Dispose();
                }

                return;
            }

            await Frames.EndOfFrame();
            alpha = Math.Max(0, alpha - (Time.DeltaTime / fadeTime));
        }
    }

    private async Task StartLater(int run, float delay, Action<int> start)
    {
        await Frames.Seconds(delay);
        if (IsCurrent(run))
        {
            start(run);
        }
    }
}
