/*
 * Builds the parts the character previews have in common. BindServices comes first, as it resets
 * the injector and loads the reference data; Lighting, Clearing and Camera then add their objects
 * to the scene, and the light from Lighting is passed to Camera for its shadows. Lighting also
 * sets render and shader values that are global rather than owned by the scene. Clearing draws its
 * layout from seeded generators, so the same arguments give the same meadow.
 */
using System.Numerics;
using Vesk.App.Data;
using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Content.Localisation;
using Vesk.Engine.Core;
using Vesk.Engine.Navigation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Play.Bodies.Meshes;
using Vesk.Play.Cameras;
using Vesk.Play.Templates;
using Vesk.Scenes;

namespace Vesk.Previews.GameScenes;

/// <summary>
/// What the character previews share: the game's registries over the shipped reference data, a clearing in
/// the forest (its trees merged into one mesh), the sun, and the camera rig.
/// </summary>
internal static class PreviewStage
{
    /// <summary>
    /// Serves as both fog colour and camera background, so distant ground fades into the sky
    /// without an edge.
    /// </summary>
    public static readonly Color Sky = new(0.62f, 0.74f, 0.86f);
    private static readonly Color _grass = Color.FromBytes(104, 140, 74);
    private static readonly Color _grassDark = Color.FromBytes(86, 120, 62);
    private static readonly Color _bark = Color.FromBytes(96, 70, 48);
    private static readonly Color _pine = Color.FromBytes(58, 96, 62);
    private static readonly Color _pineLight = Color.FromBytes(76, 116, 70);

    /// <summary>The registries the characters need, read from the built-in reference data.</summary>
    public static async Task BindServices()
    {
        // Drops whatever an earlier scene bound, so a scene's own bindings must be made after this
        // method.
        QoInjector.Clear();
        QoInjector.Bind(new QoSystem());
        QoInjector.Bind(new QoRandom(11));
        QoInjector.Bind(new QoTimerEngine());
        FactoryManager.Factory = GameFactories.CreateFilled();
        var refs = new References();
        QoInjector.Bind(refs);
        // Without reference data no character can be made, so this failure stops the build, while
        // missing texts below only log a warning.
        var tree = await VeskRefsParser.LoadRefsFromAssets() ?? throw new InvalidOperationException("No built-in reference data");
        refs.Load(tree);
        try
        {
            new Localization().Load();
        }
        catch (Exception e)
        {
            Log.Warning($"Preview texts did not load: {e.Message}");
        }

        CharacterTemplates.Register();
    }

    /// <summary>
    /// Returns the key itself when the lookup throws InvalidOperationException, so a preview still
    /// shows something; other exceptions pass through.
    /// </summary>
    public static string Text(string term)
    {
        try
        {
            return Localization.GetTermTranslation(term);
        }
        catch (InvalidOperationException)
        {
            return term;
        }
    }

    public static Light Lighting(Scene scene)
    {
        RenderSettings.AmbientColor = new Color(0.38f, 0.35f, 0.32f);
        RenderSettings.AmbientSkyColor = new Color(0.5f, 0.58f, 0.7f);
        RenderSettings.FogColor = Sky;
        Shader.EnableKeyword(BuiltinShaders.FogKeyword);
        Shader.SetGlobalFloat("_FogNearDistance", 30f);
        Shader.SetGlobalFloat("_FogFarDistance", 80f);
        var sun = new SceneObject("Sun", scene);
        // The angles are in radians: a yaw of about 40 degrees and a pitch of about 54.
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.95f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.94f, 0.82f);
        light.Intensity = 1.05f;
        return light;
    }

    /// <summary>A clearing of the given half size, ringed and dotted with pines and stones; walkable in the middle.</summary>
    public static NavigationSurface Clearing(Scene scene, float half, int trees, int seed, bool innerTrees = true)
    {
        var ground = new SceneObject("Ground", scene) { Layer = Layers.Ground };
        var builder = new MeshBuilder();
        const int cells = 24;
        // The ground spans half on both sides of the origin; a half of 32 gives cells of 64 / 24,
        // about 2.67 units.
        var step = half * 2 / cells;
        // The grass has its own generator, so its draws do not shift the positions of the trees.
        var tint = new QoRandom(seed + 1);
        for (var x = 0; x < cells; x++)
        {
            for (var z = 0; z < cells; z++)
            {
                // Patches of slightly darker grass, so the ground reads as a meadow and not as a floor.
                var a = new Vector3(-half + (x * step), 0, -half + (z * step));
                var colour = Color.Lerp(_grass, _grassDark, tint.Range(0f, 0.6f));
                builder.AddQuad(a, a + new Vector3(0, 0, step), a + new Vector3(step, 0, step), a + new Vector3(step, 0, 0), colour);
            }
        }

        ground.AddComponent<MeshRenderer>().Mesh = builder.Build("clearing ground");
        var surface = ground.AddComponent<NavigationSurface>();
        surface.Build(-half, -half, half * 2, half * 2);

        var props = new SceneObject("Trees", scene);
        var merged = new MeshBuilder();
        var random = new QoRandom(seed);
        for (var i = 0; i < trees; i++)
        {
            var angle = random.Range(0f, MathF.Tau);
            // The first two thirds form the outer ring and the rest go inside it. With half 32 and
            // 70 props, 0 to 45 land between 17.6 and 30.4 from the centre and 46 to 69 between 6
            // and 16. Inner trees need a half above 12, or the lower bound of 6 passes the upper
            // one.
            var radius = i < trees * 2 / 3 || !innerTrees ? random.Range(half * 0.55f, half * 0.95f) : random.Range(6f, half * 0.5f);
            var at = new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
            // Every fifth prop is a stone, 14 out of 70. It is flattened to 60 percent of its
            // height and, unlike a pine, gets no navigation obstacle.
            if (i % 5 == 4)
            {
                merged.Append(Primitives.Sphere(random.Range(0.35f, 0.8f), BodyPalette.Stone, 4, 6), Matrix4x4.CreateScale(1, 0.6f, 1) * Matrix4x4.CreateTranslation(at), Color.White);
                continue;
            }

            var height = random.Range(3.5f, 6.5f);
            merged.Append(Primitives.Cylinder(0.18f, 0.12f, height * 0.4f, _bark, 5), Matrix4x4.CreateTranslation(at), Color.White);
            for (var tier = 0; tier < 3; tier++)
            {
                // Three cones narrow upwards and overlap. At height 5 they sit at 1.5, 2.5 and 3.5
                // with radii 1.4, 1.05 and 0.7, and each is 1.75 tall against a spacing of 1.
                var y = (height * 0.3f) + (tier * height * 0.2f);
                var r = (1.4f - (tier * 0.35f)) * height / 5;
                merged.Append(Primitives.Cylinder(r, 0.02f, height * 0.35f, tier % 2 == 0 ? _pine : _pineLight, 6), Matrix4x4.CreateTranslation(at + new Vector3(0, y, 0)), Color.White);
            }

            // The merged mesh holds no separate trees, so each trunk gets an object of its own to
            // block the way.
            new SceneObject("trunk", props.Transform).AddComponent<NavigationObstacle>().Transform.Position = at;
        }

        props.AddComponent<MeshRenderer>().Mesh = merged.Build("clearing props");
        return surface;
    }

    /// <summary>The location's rig and camera, following the given character or the scene's centre.</summary>
    public static CameraSystemController Camera(Scene scene, Light sun, Transform? shadowFocus)
    {
        var rig = new SceneObject("Camera rig", scene);
        var cameraObject = new SceneObject("Main Camera", rig.Transform) { Tag = Engine.Rendering.Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Engine.Rendering.Camera>();
        camera.FieldOfView = 32f;
        // Lies beyond the fog's far distance of 80, so geometry is cut off only past the end of
        // the fog.
        camera.FarClip = 110f;
        camera.NearClip = 0.5f;
        camera.BackgroundColor = Sky;
        var shadow = cameraObject.AddComponent<SunShadow>();
        shadow.Sun = sun;
        shadow.Focus = shadowFocus;
        shadow.TextureSize = 512;
        shadow.Radius = 20f;
        // The controller is only wired up here; the caller still has to call Init with a character
        // and then Snap.
        var controller = rig.AddComponent<CameraSystemController>();
        controller.RigTransform = rig.Transform;
        controller.CameraTransform = cameraObject.Transform;
        controller.LocationCamera = camera;
        return controller;
    }
}
