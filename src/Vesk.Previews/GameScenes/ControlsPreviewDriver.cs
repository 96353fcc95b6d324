/*
 * Ticks the QoSystem once per Update and counts the frames, so that a set Chest is targeted and
 * pressed through the interact button a little after the start.
 */
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Location.Objects;
using Vesk.Play.Controls;

namespace Vesk.Previews.GameScenes;

/// <summary>Runs the preview's frame loop (the buttons' ticks) and, when asked, works the chest by itself.</summary>
internal sealed class ControlsPreviewDriver : Component
{
    private const int AutoPressFrame = 20;
    private int _frames;

    public QoSystem System { get; set; } = null!;

    public ActionButtonsHud Buttons { get; set; } = null!;

    public ActivityController Controls { get; set; } = null!;

    public LocationChestController? Chest { get; set; }

    protected override void Update()
    {
        System.Update();
        _frames++;
        // The equality test makes the press happen once, on the twentieth update. The target is
        // set first because the press acts on it.
        if (Chest != null && _frames == AutoPressFrame)
        {
            Controls.InteractButton.OnInteractTargetChanged(Chest);
            Controls.InteractButton.OnPressed();
        }
    }

    /// <summary>
    /// The driver ends the controller's life, so Controls must be assigned before the component is
    /// destroyed.
    /// </summary>
    protected override void OnDestroy() => Controls.Dispose();
}
