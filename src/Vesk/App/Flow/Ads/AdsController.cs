/*
 * Decides whether a rewarded advert may be offered and runs one at a time. IsReady goes through
 * the local conditions before asking the service; Show does not repeat them. From Show until the
 * service's callback, _currentShowTask marks the advert under way, and a finished view raises the
 * counter that IsReady reads.
 */
using System.Globalization;
using Vesk.Foundation;

namespace Vesk.App.Flow;

/// <summary>
/// Rewarded adverts: whether one may be offered (switched by the server, after three days of play,
/// at most three finished views), one shown at a time, and the finished views counted per reward type.
/// </summary>
public sealed class AdsController
{
    public const float MinimalLifetimeInDays = 3f;
    public const int DailyLimit = 3;

    private readonly VeskAppCore _core;
    private readonly Ads.IRewardedAdService _service;
    private TaskCompletionSource<Ads.AdShowResult>? _currentShowTask;

    public AdsController(VeskAppCore core, Ads.IRewardedAdService service)
    {
        _core = core;
        _service = service;
    }

    public bool IsEnabled { get; set; }

    public bool IsShowing => _currentShowTask != null;

    public static string CounterOf(string rewardType) => string.Format(CultureInfo.InvariantCulture, "ads_{0}.counter", rewardType);

    public void SetEnabled(bool enabledValue) => IsEnabled = enabledValue;

    public bool IsReady(string rewardType, string placementId)
    {
        if (!IsEnabled)
        {
            return false;
        }

        var lifeTime = _core.Time?.LifeTime ?? 0f;
        // Seconds to days, strictly more: exactly 259200 seconds is still refused, as is a missing
        // clock, read as 0.
        if (!(lifeTime / 86400f > MinimalLifetimeInDays))
        {
            return false;
        }

        // Fractions are dropped: 2.9 counts as 2 and passes, 3 is refused.
        if ((int)Math.Truncate(_core.GetPlayerResource(CounterOf(rewardType))) > DailyLimit - 1)
        {
            return false;
        }

        return _service.IsReady(placementId);
    }

    public Task<Ads.AdShowResult> Show(string rewardType, string placementId)
    {
        if (_currentShowTask != null)
        {
            return Task.FromResult(Ads.AdShowResult.Failed);
        }

        var pending = new TaskCompletionSource<Ads.AdShowResult>();
        // Set before the service is called, since the callback may run inside that call.
        _currentShowTask = pending;
        _service.Show(placementId, result =>
        {
            if (_currentShowTask == null)
            {
                return;
            }

            if (result == Ads.AdShowResult.Finished)
            {
                var counter = CounterOf(rewardType);
                _core.SetPlayerResource(counter, _core.GetPlayerResource(counter) + 1);
            }

            // Cleared before the result is handed over: a continuation may run inside TrySetResult
            // and must be able to show another advert.
            _currentShowTask = null;
            pending.TrySetResult(result);
        });
        return pending.Task;
    }
}
