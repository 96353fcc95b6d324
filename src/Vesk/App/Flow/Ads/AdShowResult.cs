namespace Vesk.App.Flow.Ads;

/// <summary>How a rewarded advert ended, as the advert service reports it.</summary>
public enum AdShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
