/*
 * Builds the large preview scene and sets the global shader state it is drawn with. Register hands
 * SceneManager a callback that remembers the quality; when it runs, Build sets keywords, ambient
 * and fog, then adds lights, ground, props, grass, fog banks, characters, camera, name plate and
 * fire. One seeded generator is passed from builder to builder, so their order is part of the
 * layout. The characters must come before the camera, because the Transform they return is what
 * the shadow, the camera rig and the name plate follow.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Previews.EngineScenes;

/// <summary>
/// A location-sized scene built from the engine alone, for looking at and measuring the drawing:
/// 64 ground chunks, 300 props merged per chunk, 20 skinned characters walking, the sun's shadows and fog.
/// </summary>
public static class EnginePreviewScene
{
    public const string Name = "engine-preview";
    public const int ChunksPerSide = 8;
    /// <summary>
    /// With 8 chunks a side the ground spans 128 units, from -64 to 64 on X and Z.
    /// </summary>
    public const float ChunkSize = 16f;
    public const int PropCount = 300;
    public const int CharacterCount = 20;

    /// <summary>
    /// Used for the fog, the mist and the camera background alike, so that distant ground fades
    /// into the same colour as the empty sky.
    /// </summary>
    public static readonly Color Sky = new(0.62f, 0.74f, 0.86f);

    public static void Register(PreviewQuality quality) => SceneManager.Register(Name, scene => Build(scene, quality));

    public static void Build(Scene scene, PreviewQuality quality)
    {
        // A fixed seed keeps the layout repeatable between runs. An extra draw in one builder
        // shifts the values every later builder receives, which moves their objects too.
        var random = new PreviewRandom(7);
        ApplyQuality(quality);
        RenderSettings.AmbientColor = new Color(0.36f, 0.33f, 0.3f);
        RenderSettings.AmbientSkyColor = new Color(0.5f, 0.58f, 0.7f);
        RenderSettings.FogColor = Sky;
        Shader.EnableKeyword(BuiltinShaders.FogKeyword);
        Shader.SetGlobalFloat("_FogNearDistance", 28f);
        Shader.SetGlobalFloat("_FogFarDistance", 85f);

        var sun = new SceneObject("Sun", scene);
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.95f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.94f, 0.82f);
        light.Intensity = 1.05f;

        var lamp = new SceneObject("Campfire light", scene);
        // Placed 1.2 units above the fire effect started at the end of Build; the two positions
        // have to be moved together.
        lamp.Transform.Position = new Vector3(3, 1.5f, 4);
        var point = lamp.AddComponent<Light>();
        point.Type = LightType.Point;
        point.Color = new Color(1f, 0.6f, 0.3f);
        point.Range = 9f;
        point.Intensity = 1.2f;

        PreviewGround.Build(scene, quality == PreviewQuality.High);
        PreviewProps.Build(scene, random);
        PreviewGrass.Build(scene, random, 600);
        PreviewFog.Build(scene, random, PreviewGround.Pond + new Vector3(0, 3f, 0), new Vector3(10, 1f, 10), 14);
        PreviewFog.Build(scene, random, new Vector3(0, 3.5f, 40), new Vector3(40, 1f, 8), 18);
        Shader.SetGlobalColor("_MystColor", Sky);
        Shader.SetGlobalVector("_MystBounds", new Vector4(56f, 56f, 56f, 5f));
        var player = PreviewCharacters.Build(scene, random);

        var cameraObject = new SceneObject("Main Camera", scene) { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.FarClip = 110f;
        camera.NearClip = 0.3f;
        camera.BackgroundColor = Sky;
        var shadow = cameraObject.AddComponent<SunShadow>();
        shadow.Sun = light;
        shadow.Focus = player;
        shadow.TextureSize = quality switch { PreviewQuality.Low => 256, PreviewQuality.Middle => 512, _ => 1024 };
        shadow.Radius = 20f;
        cameraObject.AddComponent<PreviewCameraRig>().Target = player;
        // Goes with the reflect flag passed to PreviewGround.Build above: both the ground's
        // keyword and this component are present at High only.
        if (quality == PreviewQuality.High)
        {
            cameraObject.AddComponent<PlanarReflection>();
        }

        PreviewNamePlate.Create(scene, player, "Hunter");

        var fire = ParticleEffects.Play(ParticleEffectKind.Fire, new Vector3(3, 0.3f, 4), scene);
        fire.SharedMaterial.Color = Color.White;
    }

    private static void ApplyQuality(PreviewQuality quality)
    {
        // Keywords are global and outlive a scene, so both are cleared first; otherwise a build at
        // Low after one at High would keep them. Middle then sets one keyword and High sets both.
        Shader.DisableKeyword(BuiltinShaders.HighKeyword);
        Shader.DisableKeyword(BuiltinShaders.UltraKeyword);
        if (quality >= PreviewQuality.Middle)
        {
            Shader.EnableKeyword(BuiltinShaders.HighKeyword);
        }

        if (quality == PreviewQuality.High)
        {
            Shader.EnableKeyword(BuiltinShaders.UltraKeyword);
        }
    }
}
