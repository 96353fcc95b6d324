using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Models.Characters;
using Vesk.Play.Hud.NotifyHud;

namespace Vesk.Play.Hud;

/// <summary>
/// The status bar's queue: a notice starts at most every half second, in the first free of two slots;
/// a limited notice is dropped while another limited one was accepted less than two seconds before.
/// </summary>
public sealed class FollowNotifyController : ControllerBase
{
    public const float PollTime = 0.5f;
    public const float BlockTime = 2;

    private readonly Queue<Notify> _notyfyQueue = new();
    private bool _bloked;
    private int _routine;

    public FollowNotifyItemController NotifyItem1 { get; set; } = null!;

    public FollowNotifyItemController NotifyItem2 { get; set; } = null!;

    public int Waiting => _notyfyQueue.Count;

    public void Init()
    {
        NotifyItem1.Init();
        NotifyItem2.Init();
        _ = Listen(++_routine);
    }

    public void Notify(string text, NotifyHudType type) => _notyfyQueue.Enqueue(new Notify(text, type));

    public void NotifyLimited(string text, NotifyHudType type)
    {
        if (_bloked)
        {
            return;
        }

        _bloked = true;
        _ = Unblock(_routine);
        Notify(text, type);
    }

    public void ShowNotify(string text, NotifyHudType type)
    {
        var slot = NotifyItem1.IsAnimated ? NotifyItem2 : NotifyItem1;
        slot.Show(text, type);
    }

    public override void Dispose()
    {
        _routine++;
        _bloked = false;
        NotifyItem1.Dispose();
        NotifyItem2.Dispose();
    }

    protected override void OnDestroy() => _routine++;

    private async Task Unblock(int routine)
    {
        await Frames.Seconds(BlockTime);
        if (routine == _routine)
        {
            _bloked = false;
        }
    }

    private async Task Listen(int routine)
    {
        while (routine == _routine && !IsDestroyed)
        {
            if (_notyfyQueue.Count > 0 && (!NotifyItem1.IsAnimated || !NotifyItem2.IsAnimated))
            {
                var notify = _notyfyQueue.Dequeue();
                ShowNotify(notify.Text, notify.HudType);
            }

            await Frames.Seconds(PollTime);
        }
    }
}
