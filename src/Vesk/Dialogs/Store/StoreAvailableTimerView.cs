/*
 * Shows the boost's title and remaining time, and hides the strip when the time runs out.
 * Attaching and each change of the resource write both labels; between those, Update rewrites only
 * the time.
 */
using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.Dialogs.Store;

/// <summary>The boost strip of an offer tab; its time is written again once a second, not every frame.</summary>
public sealed class StoreAvailableTimerView : VeskView<StoreAvailableTimerPresenter>
{
    public const float UpdateInterval = 1.0f;

    private readonly QoInjector.Lazy<QoTimerEngine> _timer = new();
    private double _lastUpdate;

    public SceneObject Root { get; set; } = null!;

    public Label TitleLabel { get; set; } = null!;

    public Label TimerLabel { get; set; } = null!;

    /// <summary>How many times the time was written (tests).</summary>
    public int Redraws { get; private set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        // Counts the first interval from now, since the time is drawn right below.
        _lastUpdate = _timer.Instance.Now;
        Bind(Presenter!.ChangedSignal, OnAvailabilityChanged);
        OnAvailabilityChanged();
    }

    protected override void Update()
    {
        if (!IsAttached)
        {
            return;
        }

        var now = _timer.Instance.Now;
        if (now - _lastUpdate > UpdateInterval)
        {
            // Restarts from the current time, so a long frame causes one redraw and no catching
            // up: after a redraw at 11.3 the next comes past 12.3.
            _lastUpdate = now;
            Redraw();
        }
    }

    private void OnAvailabilityChanged()
    {
        if (!IsAttached)
        {
            return;
        }

        TitleLabel.Text = Presenter!.Title;
        Redraw();
    }

    private void Redraw()
    {
        Redraws++;
        TimerLabel.Text = Presenter!.Text;
        // Runs on every redraw, so a renewed boost brings the strip back through the changed
        // signal.
        Root.SetActive(Presenter.TimeLeft > 0);
    }
}
