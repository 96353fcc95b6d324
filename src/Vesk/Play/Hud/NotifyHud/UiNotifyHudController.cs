using System.Numerics;
using Vesk.App.View.Pooling;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Models.Characters;

namespace Vesk.Play.Hud.NotifyHud;

/// <summary>A notice that rises over a dialog and fades ("+4 feather"): a pooled item.</summary>
public sealed class UiNotifyHudController : PoolItemController
{
    public const string PoolKey = "ui_hud";

    private readonly Dictionary<NotifyHudType, Color> _colors = [];
    private float _speed;
    private int _routine;

    public UiNotifyHudContainer Container { get; set; } = null!;

    public void Init()
    {
        InnerInit();
        NoticeColors.Fill(_colors, Container.BadColor, Container.NeutralColor);
    }

    public void Show(string text, int size, float delay, float speed, NotifyHudType type)
    {
        _speed = speed;
        Container.Label.Text = text;
        Container.Label.FontSize = size;
        Container.Label.Color = _colors.TryGetValue(type, out var color) ? color : Container.NeutralColor;
        Container.TweenTransform.LocalPosition = Vector3.Zero;
        var routine = ++_routine;
        if (delay > 0)
        {
            _ = StartLater(routine, delay);
        }
        else
        {
            StartAnimation(routine);
        }
    }

    public override void Prepare()
    {
        base.Prepare();
        Container.Group.Alpha = 0;
        _colors.Clear();
        SceneObject.SetActive(false);
    }

    public override void Dispose()
    {
        _routine++;
        Container.TweenPosition.Stop();
        if (Cache != null && Type == CacheType.Object)
        {
            base.Dispose();
        }
        else
        {
            Prepare();
        }
    }

    protected override void OnDestroy() => _routine++;

    private async Task StartLater(int routine, float delay)
    {
        await Frames.Seconds(delay);
        if (routine == _routine && !IsDestroyed)
        {
            StartAnimation(routine);
        }
    }

    private void StartAnimation(int routine)
    {
        Container.Group.Alpha = 1;
        var travel = Container.TweenPosition;
        travel.InLocal = true;
        travel.From = Vector3.Zero;
        travel.To = Container.Offset;
        travel.Duration = _speed - travel.Delay;
        travel.AddOnFinish(_ => Dispose());
        SceneObject.SetActive(true);
        travel.Play();
        _ = Fade(routine, travel.IsPlaying);
    }

    private async Task Fade(int routine, bool travelling)
    {
        await Frames.Seconds(Container.AlphaDelay);
        var fadeTime = Math.Max(0.01f, _speed - Container.AlphaDelay);
        var alpha = 1f;
        while (routine == _routine && !IsDestroyed)
        {
            Container.Group.Alpha = alpha;
            if (alpha <= 0)
            {
                // Too short to travel: nothing else would send it back to its pool.
                if (!travelling)
                {
                    Dispose();
                }

                return;
            }

            await Frames.EndOfFrame();
            alpha = Math.Max(0, alpha - (Time.DeltaTime / fadeTime));
        }
    }
}
