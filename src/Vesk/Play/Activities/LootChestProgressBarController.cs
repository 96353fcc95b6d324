using System.Numerics;
using Vesk.App.View.Pooling;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.Play.Activities;

/// <summary>
/// A pooled bar over a world object that fills from empty to full over a duration of game clock: a chest
/// being unlocked, a wall whose fuse burns, a character being sick. A full bar returns itself to its pool.
/// </summary>
public sealed class LootChestProgressBarController : PoolItemController
{
    private bool _started;
    private double _elapsedTime;
    private double _duration;
    private double _lastTs;

    public LootChestProgressBarController()
    {
        // Only a bar that was shown has work in a frame.
        FrameCallsIdle = true;
    }

    public LootChestProgressBarContainer Container { get; set; } = null!;

    public bool IsPlaying => _started;

    public float Fill => Container.ProgressBarImage.FillAmount;

    /// <summary>The game clock; the bound timer's unless a test gives its own.</summary>
    public Func<double> Clock { get; set; } = () => QoInjector.Inject<QoTimerEngine>(false)?.Now ?? 0;

    public void Init(Canvas canvas, Camera camera)
    {
        InnerInit();

        // The pool may keep its items outside the HUD; a bar draws only on the canvas it follows on.
        if (Transform.Parent == null || Transform.Parent.SceneObject.GetComponentInParent<Canvas>() == null)
        {
            Transform.SetParent(canvas.RectTransform.Transform, false);
        }

        Container.FollowUi.Init(canvas, camera);
    }

    public void Show(Transform target, double duration, float scale, Vector3 offset)
    {
        Started = true;
        _elapsedTime = 0;
        _duration = duration;
        _lastTs = Clock();
        var rootScale = Container.RootTransform.Transform.LocalScale;
        Container.RootTransform.Transform.LocalScale = new Vector3(scale, rootScale.Y, rootScale.Z);
        Container.RootTransform.LocalPosition = offset;
        Container.Root.SetActive(true);
        Container.FollowUi.Follow(target);
    }

    /// <summary>One step of the bar on the game clock: it never overshoots, and a full bar goes back to its pool.</summary>
    public void Step()
    {
        if (!_started)
        {
            return;
        }

        var now = Clock();
        _elapsedTime = Math.Min(_elapsedTime + now - _lastTs, _duration);
        _lastTs = now;
        var fill = _duration > 0 ? (float)(_elapsedTime / _duration) : 1f;
        Container.ProgressBarImage.FillAmount = fill;
        if (fill >= 1f)
        {
            Dispose();
        }
    }

    private bool Started
    {
        set
        {
            _started = value;
            FrameCallsIdle = !value;
        }
    }

    public override void Prepare()
    {
        Started = false;
        _elapsedTime = 0;
        _duration = 0;
        _lastTs = 0;
        Container.FollowUi.Stop();
        Container.Root.SetActive(false);
        Container.ProgressBarImage.FillAmount = 0;
        base.Prepare();
    }

    public override void Dispose()
    {
        // Outside a pool (a bare scene) the bar still resets, so it never shows stale progress.
        if (Cache == null)
        {
            Prepare();
        }

        base.Dispose();
    }

    protected override void Update() => Step();
}
