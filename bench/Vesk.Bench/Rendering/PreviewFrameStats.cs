using Vesk.Bench.Location;

namespace Vesk.Bench.Rendering;

/// <summary>
/// The frame figures of the engine preview in a real window (under Xvfb when there is no display),
/// one run per quality with frame statistics, uncapped: `dotnet run -c Release --project
/// bench/Vesk.Bench -- preview-frames [frames]`. Needs src/Vesk.Desktop built in the same configuration.
/// </summary>
public static class PreviewFrameStats
{
    public const string Command = "preview-frames";
    public const string Scene = "engine-preview";

    public static int Run(IReadOnlyList<string> args) =>
        LocationFrameStats.Run([args.Count > 0 ? args[0] : "600", Scene]);
}
