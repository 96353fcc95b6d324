using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Ui;
using Vesk.Models.Characters;

namespace Vesk.Play.Hud.NotifyHud;

/// <summary>
/// A queue of notices at the top of the screen, shown one after another; a limited notice is dropped
/// while another limited one was accepted less than two seconds before, and a text equal to the one
/// just shown is dropped.
/// </summary>
public sealed class NotificationController : NoticeQueueController
{
    public const float PollTime = 0.3f;

    private Vector3 _pos;
    private string _lastStr = string.Empty;

    /// <summary>The HUD layer the notices are put on.</summary>
    public RectTransform Layer { get; set; } = null!;

    public void Init()
    {
        _pos = new Vector3(0, (Screen.Height / 2) - 60, 0);
        StartListening();
    }

    public void Notify(string text, NotifyHudType type, bool isLimited)
    {
        if (isLimited)
        {
            NotifyLimited(text, type);
        }
        else
        {
            Notify(text, type);
        }
    }

    protected override float Step()
    {
        if (!TryTake(out var notify))
        {
            _lastStr = string.Empty;
            return PollTime;
        }

        var wait = PollTime;
        if (notify.Text != _lastStr && Cache is { } cache)
        {
            var hud = HudPools.Take<NotifyHudController>(cache, NotifyHudController.PoolKey, Layer);
            hud.Init();
            UiObjects.RectOf(hud.SceneObject).LocalPosition = _pos;
            hud.Show(notify.Text, notify.HudType);
            wait = hud.Container.AlphaAnimation.Duration;
        }

        _lastStr = notify.Text;
        return wait;
    }
}
