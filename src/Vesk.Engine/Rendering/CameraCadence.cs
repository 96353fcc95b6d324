using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Rendering;

/// <summary>
/// Renders a disabled camera (a minimap) on its own schedule: once when asked, or every
/// <see cref="Interval"/> frames, never every frame unless the interval is 1.
/// </summary>
public sealed class CameraCadence : Component
{
    private bool _requested = true;

    /// <summary>Frames between renders; 0 renders only when <see cref="RequestRender"/> is called.</summary>
    public int Interval { get; set; } = 10;

    public int RenderCount { get; private set; }

    public void RequestRender() => _requested = true;

    protected override void LateUpdate()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
        {
            return;
        }

        camera.Enabled = false;
        var due = Interval > 0 && Time.FrameCount % Interval == 0;
        if (!_requested && !due)
        {
            return;
        }

        _requested = false;
        camera.Render();
        RenderCount++;
    }
}
