/*
 * Fills a scene with fixed sample content: camera, sun, a few coloured shapes, two screen texts
 * and the sample interface. Build first offers the scene to StartScenePreview and adds nothing of
 * its own if that succeeds. Two small components keep the result moving: one turns the crate, the
 * other measures the frame rate.
 */
using System.Globalization;
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Scenes;

/// <summary>
/// A small lit scene (ground, a few shapes, a frame-rate label) that the desktop build opens until
/// the game's own start-up takes over.
/// </summary>
public static class PreviewScene
{
    public const string Name = "start";

    public static void Build(Scene scene)
    {
        if (StartScenePreview.TryBuild(scene))
        {
            return;
        }

        var camera = new SceneObject("Main Camera", scene) { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().BackgroundColor = new Color(0.52f, 0.68f, 0.86f);
        camera.Transform.Position = new Vector3(0, 6, -11);
        camera.Transform.LookAt(new Vector3(0, 1, 0));

        var sun = new SceneObject("Sun", scene);
        sun.AddComponent<Light>().Color = new Color(1f, 0.96f, 0.88f);
        sun.Transform.EulerAngles = new Vector3(50, 30, 0);

        Shape(scene, "Ground", Primitives.Plane(30, 30, new Color(0.36f, 0.55f, 0.3f)), Vector3.Zero);
        // The centre sits at 0.75, half the crate's side of 1.5, so it rests on the ground instead
        // of sinking in.
        Shape(scene, "Crate", Primitives.Box(new Vector3(1.5f, 1.5f, 1.5f), new Color(0.7f, 0.5f, 0.3f)), new Vector3(-3, 0.75f, 0)).AddComponent<Spin>();
        Shape(scene, "Stone", Primitives.Sphere(1f, new Color(0.6f, 0.6f, 0.65f)), new Vector3(0, 1, 2));
        Shape(scene, "Trunk", Primitives.Cylinder(0.3f, 0.25f, 2f, new Color(0.45f, 0.3f, 0.18f)), new Vector3(3, 0, 1));
        // A radius of 0 at one end makes this a cone. It shares the trunk's x and z and overlaps
        // it in height, so no gap shows between them.
        Shape(scene, "Crown", Primitives.Cylinder(1.3f, 0f, 2.5f, new Color(0.2f, 0.45f, 0.22f)), new Vector3(3, 1.6f, 1));

        var label = new SceneObject("Frame Rate", scene);
        var text = label.AddComponent<ScreenText>();
        text.Offset = new Vector2(16, 12);
        text.FontSize = 24;
        // Added after the ScreenText, which its Awake looks up on the same object.
        label.AddComponent<FrameRateLabel>();

        var title = new SceneObject("Title", scene).AddComponent<ScreenText>();
        title.Text = "Vesk — Веск";
        title.Anchor = TextAnchor.BottomLeft;
        title.Offset = new Vector2(16, 12);
        title.FontSize = 32;

        PreviewInterface.Build(scene);
    }

    private static SceneObject Shape(Scene scene, string name, Mesh mesh, Vector3 position)
    {
        var obj = new SceneObject(name, scene);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        obj.Transform.Position = position;
        return obj;
    }

    private sealed class Spin : Component
    {
        /// <summary>
        /// Scaling by the frame time makes this 45 degrees a second at any frame rate, a full turn
        /// in 8 seconds.
        /// </summary>
        protected override void Update() => Transform.Rotate(new Vector3(0, 45f * Time.DeltaTime, 0));
    }

    private sealed class FrameRateLabel : Component
    {
        private ScreenText? _text;
        private double _windowStart;
        private int _frames;

        protected override void Awake() => _text = GetComponent<ScreenText>();

        protected override void Update()
        {
            _frames++;
            var now = Time.RealtimeSinceStartup;
            // Counts frames until half a second has passed, so the number stays readable. An empty
            // text skips the wait, so a reading appears on the first update.
            if (now - _windowStart < 0.5 && _text!.Text.Length > 0)
            {
                return;
            }

            // 30 frames in 0.5 seconds give 60. The lower bound keeps the division finite when no
            // time has passed.
            var fps = _frames / Math.Max(now - _windowStart, 1e-6);
            _text!.Text = string.Create(CultureInfo.InvariantCulture, $"{fps:F0} fps");
            _windowStart = now;
            _frames = 0;
        }
    }
}
