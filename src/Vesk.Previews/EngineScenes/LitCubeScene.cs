/*
 * Sets up one light with default settings, a 2-unit box five units along Z and a camera left at
 * its default position and rotation, with no per-frame code. Register gives SceneManager the Build
 * method, which fills the scene.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Previews.EngineScenes;

/// <summary>A red cube lit by the sun in the middle of the screen: the smallest check that drawing works.</summary>
public static class LitCubeScene
{
    public const string Name = "engine-cube";

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var sun = new SceneObject("Sun", scene);
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.8f, 0f);
        sun.AddComponent<Light>();

        var cube = new SceneObject("Cube", scene);
        cube.Transform.Position = new Vector3(0, 0, 5);
        // Turned about two axes so that several faces show, each catching the light differently.
        cube.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.3f, 0f);
        cube.AddComponent<MeshRenderer>().Mesh = Primitives.Box(new Vector3(2, 2, 2), Color.Red);

        var camera = new SceneObject("Main Camera", scene) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.1f, 0.12f, 0.16f);
    }
}
