namespace Vesk.App.Flow;

/// <summary>Rewarded advertisements; whether they may be offered follows the last status answer.</summary>
public sealed class AdsController
{
    public bool isEnabled { get; set; }

    public void SetEnabled(bool enabledValue) => isEnabled = enabledValue;
}
