using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Scenes.Location;

/// <summary>Clears the frame figures once the location is on screen, so they describe the visit and not the loading behind it.</summary>
public sealed class LocationSceneShow : Component
{
    private bool _cleared;

    protected override void Update()
    {
        if (!_cleared && GetComponent<Play.Stage.BattleController>() is { IsVisiting: true })
        {
            _cleared = true;
            RenderPipeline.Statistics.Clear();
        }
    }
}
