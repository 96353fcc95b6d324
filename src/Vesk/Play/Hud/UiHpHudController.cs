using System.Numerics;
using Vesk.App.View.Animation;
using Vesk.App.View.Pooling;
using Vesk.Content.Scripts;
using Vesk.Engine.Animation;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Play.Stage;

namespace Vesk.Play.Hud;

/// <summary>
/// A number that rises over a character, grows and fades: a pooled item that goes back to its pool
/// when it has risen.
/// </summary>
public sealed class UiHpHudController : PoolItemController
{
    public const string PoolKey = "hp_hud";
    public const float RiseDelay = 0.4f;
    public const float RiseHeight = 30;
    public const float FadeDelay = 0.3f;
    public const float FadeTime = 0.6f;
    public const float GrowTime = 0.5f;

    private static readonly AnimationCurve _riseCurve = new(new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 1, 1));
    private static readonly AnimationCurve _growCurve = new(new Keyframe(0, 0, 2, 2), new Keyframe(0.5f, 1.3f, 0, 0), new Keyframe(4, -2, 0, 0));

    private readonly Dictionary<HpHudType, Color> _colors = [];
    private float _speed;
    private Transform? _followTransform;
    private Canvas? _canvas;
    private Camera? _camera;
    private bool _updatePos;
    private int _routine;

    public UiHpHudContainer Container { get; set; } = null!;

    public bool IsFollowing => _updatePos;

    public void Init(Transform followTransform, Canvas canvas, Camera camera)
    {
        InnerInit();
        _followTransform = followTransform;
        _canvas = canvas;
        _camera = camera;
        _updatePos = true;
        _colors[HpHudType.Damage] = Container.DamageColor;
        _colors[HpHudType.DamageSelf] = Container.DamageSelfColor;
        _colors[HpHudType.Heal] = Container.HealColor;
        _colors[HpHudType.Notify] = Container.NotifyColor;
    }

    public void Show(string text, int size, float delay, float speed, HpHudType type)
    {
        UiObjects.RectOf(SceneObject).LocalPosition = Vector3.Zero;
        _speed = speed;
        Container.Label.Text = text;
        Container.Label.FontSize = size;
        Container.Label.Color = _colors.TryGetValue(type, out var color) ? color : Container.NotifyColor;
        Container.TweenTransform.LocalPosition = type == HpHudType.Notify
            ? new Vector3(0, 150, 0)
            : new Vector3(Between(-50, 50), Between(150, 180), 0);
        if (_updatePos)
        {
            Follow();
        }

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
        _updatePos = false;
        Container.Group.Alpha = 0;
        _colors.Clear();
        SceneObject.SetActive(false);
    }

    public override void Dispose()
    {
        _updatePos = false;
        Container.TweenPosition.Stop();
        Container.TweenScale.Stop();
        _routine++;
        if (Cache != null && Type == CacheType.Object)
        {
            base.Dispose();
        }
        else
        {
            // Not taken from a pool: nothing to go back to.
            Prepare();
        }
    }

    protected override void LateUpdate()
    {
        if (_updatePos)
        {
            Follow();
        }
    }

    protected override void OnDestroy()
    {
        _updatePos = false;
        _routine++;
    }

    private static float Between(float min, float max) => min + ((max - min) * GlobalRandom.Value());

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
        var rise = Container.TweenPosition;
        rise.InLocal = true;
        rise.From = Container.TweenTransform.LocalPosition;
        rise.To = rise.From + new Vector3(0, RiseHeight, 0);
        rise.Delay = RiseDelay;
        rise.Duration = _speed;
        rise.Curve = _riseCurve;
        rise.AddOnFinish(_ => Dispose());
        var grow = Container.TweenScale;
        grow.From = new Vector3(0.8f, 0.8f, 0);
        grow.To = new Vector3(1.2f, 1.2f, 1.2f);
        grow.Duration = GrowTime;
        grow.Delay = 0;
        grow.Curve = _growCurve;
        SceneObject.SetActive(true);
        rise.Play();
        grow.Play();
        _ = Fade(routine, rise.IsPlaying);
    }

    private async Task Fade(int routine, bool rising)
    {
        await Frames.Seconds(FadeDelay);
        var alpha = 1f;
        while (routine == _routine && !IsDestroyed)
        {
            Container.Group.Alpha = alpha;
            if (alpha <= 0)
            {
                // A number that cannot rise (no rise time) would never go back to its pool by itself.
                if (!rising)
                {
                    Dispose();
                }

                return;
            }

            await Frames.EndOfFrame();
            alpha = Math.Max(0, alpha - (Time.DeltaTime / FadeTime));
        }
    }

    private void Follow()
    {
        if (_followTransform == null || _followTransform.SceneObject.IsDestroyed || _canvas == null || _camera == null)
        {
            return;
        }

        HudKit.PlaceOver(UiObjects.RectOf(SceneObject), _canvas, _camera, _followTransform.Position);
    }
}
