using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;

namespace Vesk.App.View.Loading;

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

    public QoSignal ChangedSignal => _changedSignal;

    public QoSignal ProgressChangedSignal => _progressChangedSignal;

    public bool IsVisible { get; private set; }

    public float Alpha { get; private set; }

    public float Progress { get; private set; }

    public string UserID => _userId();

    /// <summary>The user id of the save, once the game state has one.</summary>
    private static string SavedUserId() => QoInjector.IsBound<App.Flow.VeskAppCore>() ? QoInjector.Require<App.Flow.VeskAppCore>().Guid ?? string.Empty : string.Empty;

    public void ShowImmediate()
    {
        if (IsVisible)
        {
            return;
        }

        Alpha = 1;
        Progress = 0;
        IsVisible = true;
        StartTicking();
        _changedSignal.Emit();
        _progressChangedSignal.Emit();
    }

    public async Task Show()
    {
        if (IsVisible)
        {
            return;
        }

        IsVisible = true;
        Alpha = 0;
        Progress = 0;
        _changedSignal.Emit();
        _progressChangedSignal.Emit();
        await Frames.NextFrame();
        while (Alpha < 1)
        {
            Alpha = MathF.Min(1, Alpha + (Speed * Time.DeltaTime));
            _progressChangedSignal.Emit();
            await Frames.NextFrame();
        }

        StartTicking();
    }

    public async Task Hide()
    {
        if (!IsVisible)
        {
            return;
        }

        while (Alpha > 0)
        {
            Alpha = MathF.Max(0, Alpha - (Speed * Time.DeltaTime));
            _progressChangedSignal.Emit();
            await Frames.NextFrame();
        }

        StopTicking();
        IsVisible = false;
        _changedSignal.Emit();
    }

    public void SetProgress(float newProgress)
    {
        if (newProgress < Progress)
        {
            return;
        }

        Progress = newProgress;
        _progressChangedSignal.Emit();
    }

    public void OnTick()
    {
        if (Progress >= CreepLimit)
        {
            return;
        }

        Progress = MathF.Min(1, Progress + (Time.DeltaTime / CreepSeconds));
        _progressChangedSignal.Emit();
    }

    private void StartTicking()
    {
        if (!_ticking)
        {
            _ticking = true;
            _system.TickSignal.Bind(OnTick);
        }
    }

    private void StopTicking()
    {
        if (_ticking)
        {
            _ticking = false;
            _system.TickSignal.Tear(OnTick);
        }
    }
}
