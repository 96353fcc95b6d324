using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Models.Characters;

namespace Vesk.Play.Hud.NotifyHud;

/// <summary>
/// A queue of notices that a loop shows one by one; a limited notice is dropped while another limited one
/// was accepted less than two seconds before. A disposal stops the loop and lifts the block.
/// </summary>
public abstract class NoticeQueueController : ControllerBase
{
    public const float BlockTime = 2;

    private readonly Queue<Notify> _queue = new();
    private bool _blocked;
    private int _run;

    public int Waiting => _queue.Count;

    public bool IsBlocked => _blocked;

    public void Notify(string text, NotifyHudType type) => _queue.Enqueue(new Notify(text, type));

    public void NotifyLimited(string text, NotifyHudType type)
    {
        if (_blocked)
        {
            return;
        }

        _blocked = true;
        _ = Unblock(_run);
        Notify(text, type);
    }

    public override void Dispose()
    {
        _run++;
        _blocked = false;
    }

    /// <summary>Starts the loop that shows the queue, ending any earlier one.</summary>
    protected void StartListening() => _ = Listen(++_run);

    /// <summary>Takes the next notice, if any.</summary>
    protected bool TryTake(out Notify notify) => _queue.TryDequeue(out notify!);

    /// <summary>One turn of the loop; returns the seconds to wait before the next.</summary>
    protected abstract float Step();

    protected override void OnDestroy() => _run++;

    private async Task Unblock(int run)
    {
        await Frames.Seconds(BlockTime);
        if (run == _run)
        {
            _blocked = false;
        }
    }

    private async Task Listen(int run)
    {
        while (run == _run && !IsDestroyed)
        {
            await Frames.Seconds(Step());
        }
    }
}
