using Vesk.Engine.Core;
using Vesk.Engine.Settings;
using Vesk.Foundation;

namespace Vesk.App.Flow.Controllers;

/// <summary>The render quality level, kept in the device settings, and a pause flag for the scene's render effects.</summary>
public sealed class RenderController
{
    public const int QualityLow = 0;
    public const int QualityHigh = 1;
    public const int QualityUltra = 2;
    public const string QualitySetting = "quality";
    public const int TargetFrameRate = 30;

    private readonly QoSignalEmitter _qualityChangedSignal = new(true);
    private int _quality;
    private bool _isPaused;

    public RenderController()
    {
        Time.TargetFrameRate = TargetFrameRate;

        // The low default is for small phones; a desktop always has the memory for the high level.
        _quality = LaunchQuality is { } launch ? Math.Clamp(launch, QualityLow, QualityUltra) : DeviceSettings.GetInt(QualitySetting, QualityHigh);
    }

    /// <summary>The level a launch asked for (a measuring run's --quality), used instead of the stored one and not stored.</summary>
    public static int? LaunchQuality { get; set; }

    public int Quality => _quality;

    public bool IsPaused => _isPaused;

    public QoSignal QualityChangedSignal => _qualityChangedSignal;

    /// <summary>Spelled as the settings dialog calls it.</summary>
    public void SetQualtiy(int quality)
    {
        _quality = quality;
        DeviceSettings.SetInt(QualitySetting, quality);
        _qualityChangedSignal.Emit();
    }

    public void Pause()
    {
        _isPaused = true;
        _qualityChangedSignal.Emit();
    }

    public void Resume()
    {
        _isPaused = false;
        _qualityChangedSignal.Emit();
    }
}
