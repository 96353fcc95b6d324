using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>
/// A loading screen: it fades in and out, and its bar creeps forward by itself while nothing
/// reports progress, so a long load never looks frozen. Real progress only moves the bar forward.
/// </summary>
public class LoadingScreenPresenter : VeskPresenter
{
    public const float Speed = 2f;
    public const float CreepLimit = 0.97f;
    public const float CreepSeconds = 75f;

    private readonly QoSystem _system;
    private readonly Func<string> _userId;
    private readonly QoSignalEmitter _changedSignal = new(true);
    private readonly QoSignalEmitter _progressChangedSignal = new(true);
    private bool _ticking;

    public LoadingScreenPresenter(QoSystem system, Func<string>? userId = null)
    {
        _system = system;
        _userId = userId ?? SavedUserId;
    }

    public QoSignal changedSignal => _changedSignal;

    public QoSignal progressChangedSignal => _progressChangedSignal;

    public bool isVisible { get; private set; }

    public float alpha { get; private set; }

    public float progress { get; private set; }

    public string userID => _userId();

    /// <summary>The user id of the save, once the game state has one.</summary>
    private static string SavedUserId() => QoInjector.IsBound<App.Flow.VeskAppCore>() ? QoInjector.Inject<App.Flow.VeskAppCore>(true)!.guid ?? string.Empty : string.Empty;

    public void ShowImmediate()
    {
        if (isVisible)
        {
            return;
        }

        alpha = 1;
        progress = 0;
        isVisible = true;
        StartTicking();
        _changedSignal.Emit();
        _progressChangedSignal.Emit();
    }

    public async Task Show()
    {
        if (isVisible)
        {
            return;
        }

        isVisible = true;
        alpha = 0;
        progress = 0;
        _changedSignal.Emit();
        _progressChangedSignal.Emit();
        await Frames.NextFrame();
        while (alpha < 1)
        {
            alpha = MathF.Min(1, alpha + (Speed * Time.DeltaTime));
            _progressChangedSignal.Emit();
            await Frames.NextFrame();
        }

        StartTicking();
    }

    public async Task Hide()
    {
        if (!isVisible)
        {
            return;
        }

        while (alpha > 0)
        {
            alpha = MathF.Max(0, alpha - (Speed * Time.DeltaTime));
            _progressChangedSignal.Emit();
            await Frames.NextFrame();
        }

        StopTicking();
        isVisible = false;
        _changedSignal.Emit();
    }

    public void SetProgress(float newProgress)
    {
        if (newProgress < progress)
        {
            return;
        }

        progress = newProgress;
        _progressChangedSignal.Emit();
    }

    public void OnTick()
    {
        if (progress >= CreepLimit)
        {
            return;
        }

        progress = MathF.Min(1, progress + (Time.DeltaTime / CreepSeconds));
        _progressChangedSignal.Emit();
    }

    private void StartTicking()
    {
        if (!_ticking)
        {
            _ticking = true;
            _system.tickSignal.Bind(OnTick);
        }
    }

    private void StopTicking()
    {
        if (_ticking)
        {
            _ticking = false;
            _system.tickSignal.Tear(OnTick);
        }
    }
}
