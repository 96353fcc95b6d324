using Vesk.Models.Characters;
using Vesk.Play.Hud.NotifyHud;

namespace Vesk.Play.Hud;

/// <summary>
/// The status bar's queue: a notice starts at most every half second, in the first free of two slots;
/// a limited notice is dropped while another limited one was accepted less than two seconds before.
/// </summary>
public sealed class FollowNotifyController : NoticeQueueController
{
    public const float PollTime = 0.5f;

    public FollowNotifyItemController NotifyItem1 { get; set; } = null!;

    public FollowNotifyItemController NotifyItem2 { get; set; } = null!;

    public void Init()
    {
        NotifyItem1.Init();
        NotifyItem2.Init();
        StartListening();
    }

    public void ShowNotify(string text, NotifyHudType type)
    {
        var slot = NotifyItem1.IsAnimated ? NotifyItem2 : NotifyItem1;
        slot.Show(text, type);
    }

    public override void Dispose()
    {
        base.Dispose();
        NotifyItem1.Dispose();
        NotifyItem2.Dispose();
    }

    protected override float Step()
    {
        if ((!NotifyItem1.IsAnimated || !NotifyItem2.IsAnimated) && TryTake(out var notify))
        {
            ShowNotify(notify.Text, notify.HudType);
        }

        return PollTime;
    }
}
