using System.Numerics;
using Vesk.App.View;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Models.Characters;

namespace Vesk.Play.Hud.NotifyHud;

/// <summary>
/// A queue of notices at the top of the screen, shown one after another; a limited notice is dropped
/// while another limited one was accepted less than two seconds before, and a text equal to the one
/// just shown is dropped.
/// </summary>
public sealed class NotificationController : ControllerBase
{
    public const float BlockTime = 2;
    public const float PollTime = 0.3f;

    private readonly Queue<Notify> _notyfyQueue = new();
    private bool _bloked;
    private Vector3 _pos;
    private string _lastStr = string.Empty;
    private int _routine;

    /// <summary>The HUD layer the notices are put on.</summary>
    public RectTransform Layer { get; set; } = null!;

    public int Waiting => _notyfyQueue.Count;

    public bool IsBlocked => _bloked;

    public void Init()
    {
        _pos = new Vector3(0, (Screen.Height / 2) - 60, 0);
        var routine = ++_routine;
        _ = Listen(routine);
    }

    public void Notify(string text, NotifyHudType type, bool isLimited)
    {
        if (isLimited)
        {
            if (_bloked)
            {
                return;
            }

            _bloked = true;
            _ = Unblock(_routine);
        }

        _notyfyQueue.Enqueue(new Notify(text, type));
    }

    public override void Dispose()
    {
        _routine++;
        _bloked = false;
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
            var wait = PollTime;
            if (_notyfyQueue.Count == 0)
            {
                _lastStr = string.Empty;
            }
            else
            {
                var notify = _notyfyQueue.Dequeue();
                if (notify.Text != _lastStr && Cache is { } cache)
                {
                    var hud = HudPools.Take<NotifyHudController>(cache, NotifyHudController.PoolKey, Layer);
                    hud.Init();
                    UiObjects.RectOf(hud.SceneObject).LocalPosition = _pos;
                    hud.Show(notify.Text, notify.HudType);
                    wait = hud.Container.AlphaAnimation.Duration;
                }

                _lastStr = notify.Text;
            }

            await Frames.Seconds(wait);
        }
    }
}
