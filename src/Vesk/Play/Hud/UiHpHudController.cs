/*
 * Shows one number over a followed transform, moving in two layers: the item's root is put on the
 * followed point in each LateUpdate, while the child TweenTransform rises and grows relative to
 * it. Init has to run before Show, because it starts the following and fills the colour table Show
 * reads. Show sets text, colour and start offset, then hands StartAnimation to StartRun with the
 * delay. The end of the rise calls Dispose, which releases the item. Prepare clears the following
 * and the colours, so a reused item needs Init again.
 */
using System.Numerics;
using Vesk.Content.Scripts;
using Vesk.Engine.Animation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Play.Stage;

namespace Vesk.Play.Hud;

/// <summary>
/// A number that rises over a character, grows and fades: a pooled item that goes back to its pool
/// when it has risen.
/// </summary>
public sealed class UiHpHudController : HudItemController
{
    public const string PoolKey = "hp_hud";
    public const float RiseDelay = 0.4f;
    public const float RiseHeight = 30;
    public const float FadeDelay = 0.3f;
    public const float FadeTime = 0.6f;
    public const float GrowTime = 0.5f;

    private static readonly AnimationCurve _riseCurve = new(new Keyframe(0, 0, 0, 0), new Keyframe(1, 1, 1, 1));
    private static readonly AnimationCurve _growCurve = new(new Keyframe(0, 0, 2, 2), new Keyframe(0.5f, 1.3f, 0, 0), new Keyframe(4, -2, 0, 0));

    /// <summary>
    /// Filled by Init and emptied by Prepare; a type missing here is shown in the container's
    /// NotifyColor.
    /// </summary>
    private readonly Dictionary<HpHudType, Color> _colors = [];
    private readonly HudFollow _follow = new();
    /// <summary>
    /// Becomes the duration of the rise, so a larger value makes the number climb more slowly.
    /// </summary>
    private float _speed;

    public UiHpHudContainer Container { get; set; } = null!;

    public bool IsFollowing => _follow.IsOn;

    public void Init(Transform followTransform, Canvas canvas, Camera camera)
    {
        InnerInit();
        _follow.Start(followTransform, canvas, camera);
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
        // Must be set before StartRun, since StartAnimation takes this position as the start of
        // the rise. Notices start centred, the other types at a random offset.
        Container.TweenTransform.LocalPosition = type == HpHudType.Notify
            ? new Vector3(0, 150, 0)
            : new Vector3(Between(-50, 50), Between(150, 180), 0);
        Follow();
        StartRun(delay, StartAnimation);
    }

    public override void Prepare()
    {
        base.Prepare();
        _follow.Stop();
        // Alpha 0 and the inactive object keep the item hidden until StartAnimation reverses both.
        Container.Group.Alpha = 0;
        _colors.Clear();
        SceneObject.SetActive(false);
    }

    public override void Dispose()
    {
        // Following, tweens and run are all ended before Release, so none of them still moves the
        // item once it is released.
        _follow.Stop();
        Container.TweenPosition.Stop();
        Container.TweenScale.Stop();
        EndRun();
        Release();
    }

    protected override void LateUpdate() => Follow();

    protected override void OnDestroy()
    {
        _follow.Stop();
        EndRun();
    }

    private static float Between(float min, float max) => min + ((max - min) * GlobalRandom.Value());

    private void StartAnimation(int routine)
    {
        Container.Group.Alpha = 1;
        var rise = Container.TweenPosition;
        rise.InLocal = true;
        rise.From = Container.TweenTransform.LocalPosition;
        // A number that starts at y 150 ends at 180, measured from the root, which may itself be
        // moving with the character.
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
        // A number that cannot rise (no rise time) would never go back to its pool by itself.
        _ = FadeOut(routine, Container.Group, FadeDelay, FadeTime, !rise.IsPlaying);
    }

    private void Follow() => _follow.Place(UiObjects.RectOf(SceneObject));
}
