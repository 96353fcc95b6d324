using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Play.Stage;

namespace Vesk.Scenes.Location;

/// <summary>
/// Clears the frame figures once the location is on screen, so they describe the visit and not the loading
/// behind it.
/// </summary>
public sealed class LocationSceneShow : Component
{
    protected override void Update()
    {
        if (GetComponent<BattleController>() is not { IsVisiting: true })
        {
            return;
        }

        RenderPipeline.Statistics.Clear();

        // Once a visit is on screen, the frame has nothing more for the show.
        FrameCallsIdle = true;
    }
}
