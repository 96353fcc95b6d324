using System.Numerics;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Play.Controls;

/// <summary>Lays the on-screen stick out on a canvas: a faint base anchored at the lower left with its knob.</summary>
public static class DpadBuilder
{
    public static readonly Vector2 BaseSize = new(260, 260);
    public static readonly Vector2 KnobSize = new(110, 110);

    /// <summary>The stick's controller, not yet set up (<see cref="DpadController.Init"/> is the HUD's call).</summary>
    public static DpadController Build(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        SpriteAssets.EnsureLoaded();
        var stickRect = UiObjects.Create("Stick", canvas.RectTransform, BaseSize);
        stickRect.AnchorMin = Vector2.Zero;
        stickRect.AnchorMax = Vector2.Zero;
        var stickImage = stickRect.SceneObject.AddComponent<Image>();
        stickImage.Sprite = SpriteAssets.Get("VeskUI/ui_circle");
        stickImage.Color = new Color(1, 1, 1, 0.22f);
        // The stick is drawn, not pressed: a drag that starts on it must reach the touch controller as
        // a touch on the world, or the stick would refuse its own drag as one over the interface.
        stickImage.RaycastTarget = false;
        var knob = UiObjects.Create("Knob", stickRect, KnobSize);
        var knobImage = knob.SceneObject.AddComponent<Image>();
        knobImage.Sprite = SpriteAssets.Get("VeskUI/ui_knob");
        knobImage.Color = new Color(1, 1, 1, 0.85f);
        knobImage.RaycastTarget = false;
        var container = stickRect.SceneObject.AddComponent<DpadContainer>();
        container.DpadObject = stickRect.SceneObject;
        container.DpadTransform = stickRect;
        container.JoystickTransform = knob;
        container.TargetCanvas = canvas;
        var stick = stickRect.SceneObject.AddComponent<DpadController>();
        stick.DpadContainer = container;
        return stick;
    }
}
