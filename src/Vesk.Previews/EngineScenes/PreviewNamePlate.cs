/*
 * Builds a small canvas on a holder object and keeps it above the target. Create assembles the
 * holder, canvas, bar and label and sets Target; LateUpdate then moves only the holder, while the
 * canvas stays centred inside it.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Previews.EngineScenes;

/// <summary>A world-space canvas over the player: a health bar and a name, turned to face the camera.</summary>
internal sealed class PreviewNamePlate : Component
{
    public Transform? Target { get; set; }

    public static PreviewNamePlate Create(Scene scene, Transform target, string name)
    {
        // The layout places a canvas at its anchored position within its parent: a plain holder
        // object carries it around the world.
        var holder = new SceneObject("Name plate", scene);
        var canvasObject = new SceneObject("Canvas", holder.Transform);
        canvasObject.AddComponent<RectTransform>();
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        var root = canvas.RectTransform;
        // Anchors and pivot are all at the centre, so the zero anchored position puts the canvas's
        // middle on the holder.
        root.AnchorMin = root.AnchorMax = root.Pivot = new Vector2(0.5f, 0.5f);
        root.SizeDelta = new Vector2(160, 44);
        root.AnchoredPosition = Vector2.Zero;
        // Scales interface units to world units: 160 × 44 becomes about 2.24 × 0.62.
        canvas.Transform.LocalScale = new Vector3(0.014f);

        var back = UiObjects.Create("Back", root, new Vector2(150, 16), new Vector2(0, -10));
        back.SceneObject.AddComponent<Image>().Color = new Color(0.1f, 0.08f, 0.08f, 0.8f);
        // A child of the back bar, so its offset is relative to that; the width is fixed here at
        // 110 of 150 and nothing in this class changes it.
        var fill = UiObjects.Create("Health", back, new Vector2(110, 10), new Vector2(-17, 0));
        fill.SceneObject.AddComponent<Image>().Color = new Color(0.8f, 0.18f, 0.14f);
        var label = UiObjects.Create("Name", root, new Vector2(160, 26), new Vector2(0, 10)).SceneObject.AddComponent<Label>();
        label.Text = name;
        label.FontSize = 26;
        label.Alignment = UiAlignment.MiddleCenter;
        label.Color = Color.White;

        var plate = holder.AddComponent<PreviewNamePlate>();
        plate.Target = target;
        return plate;
    }

    protected override void LateUpdate()
    {
        var camera = Camera.Main;
        // Without a target or a main camera the plate keeps its last place and rotation.
        if (Target == null || camera == null)
        {
            return;
        }

        Transform.Position = Target.Position + new Vector3(0, 2.6f, 0);
        // Copying the camera's rotation keeps the plate parallel to the screen, wherever it stands
        // in the view, so the text isn't skewed towards the edges.
        Transform.Rotation = camera.Transform.Rotation;
    }
}
