/*
 * Turns the end time held in the boost resource into time left, a visibility flag and display
 * text. These are computed on each read, and ChangedSignal reports only changes of the resource,
 * so a view must read again by itself as time passes.
 */
using System.Globalization;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Foundation;
using Vesk.Models.Resources;

namespace Vesk.Dialogs.Store;

/// <summary>How long the bought experience boost still runs, from the time it ends.</summary>
public sealed class StoreAvailableTimerPresenter : VeskPresenter
{
    public const string BoostResource = "experience_boost_ts";
    public const string TitleTerm = "bank.experience.active_oneline";
    public const string TillTerm = "bank.experience.till";

    private readonly QoTimerEngine _timer;
    private readonly IResource _resource;

    public StoreAvailableTimerPresenter()
    {
        _timer = QoInjector.Require<QoTimerEngine>();
        _resource = Core.Player?.Resources[BoostResource] ?? throw new KeyNotFoundException(BoostResource);
    }

    /// <summary>
    /// The amount is an end time on the timer's clock: 1000 with Now at 940 gives 60, and any later
    /// Now past 1000 gives 0.
    /// </summary>
    public double TimeLeft => Math.Max(0f, (float)(_resource.Amount - _timer.Now));

    public bool IsVisible => TimeLeft > 0;

    public string Title => Texts.Get(TitleTerm);

    public string Text => string.Format(CultureInfo.InvariantCulture, "{0} {1}", Texts.Get(TillTerm), TextHelper.FormatTimeSpan(TimeLeft));

    public QoSignal ChangedSignal => _resource.ChangedSignal;
}
