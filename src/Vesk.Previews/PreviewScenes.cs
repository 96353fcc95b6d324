using Vesk.Content.Factories;
using Vesk.Engine.Scenes;
using Vesk.Previews.EngineScenes;
using Vesk.Previews.GameScenes;
using Vesk.Previews.LocationScenes;

namespace Vesk.Previews;

/// <summary>The scenes that open instead of the game, to look at and measure one part of it: no game flow, no server.</summary>
public static class PreviewScenes
{
    /// <summary>Every scene by its fixed name; a location is "location-ID" with an optional "-dawn", "-day", "-dusk" or "-night".</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        EnginePreviewScene.Name, LitCubeScene.Name, HomePreviewScene.Name, HomePreviewScene.CrowdName, ControlsPreviewScene.Name,
        HudPreviewScene.Name, HomeBuildPreviewScene.Name, HomeBuildPreviewScene.ModeName, AnimatorRigScene.Name, HudFeedbackPreviewScene.Name,
    ];

    public static bool IsName(string name) => Names.Contains(name, StringComparer.Ordinal) || LocationPreviewScene.IsName(name);

    /// <summary>Registers the preview scenes, the named location's among them; false when there is no scene of that name.</summary>
    public static bool Register(string name, PreviewQuality quality, PreviewSwitches switches, Func<FactoryBuilder> factories)
    {
        ArgumentNullException.ThrowIfNull(switches);
        if (!IsName(name))
        {
            return false;
        }

        EnginePreviewScene.Register(quality);
        LitCubeScene.Register();
        HomePreviewScene.Register();
        ControlsPreviewScene.Register(switches.Controls == ControlsPreviewScene.OpenChest);
        HudPreviewScene.Register();
        HomeBuildPreviewScene.Register((int)quality, switches.BaseSize ?? HomeBuildPreviewScene.SmallBase);
        AnimatorRigScene.Register();
        HudFeedbackPreviewScene.Register();
        if (LocationPreviewScene.IsName(name))
        {
            LocationPreviewScene.Register(name, (int)quality, factories);
        }

        return true;
    }
}
