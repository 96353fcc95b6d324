using System.Numerics;
using Vesk.App.View.Animation;
using Vesk.Engine.Animation;
using Vesk.Engine.Animation.Authoring;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Models.Characters;
using Vesk.Play.Bodies;
using Vesk.Play.Bodies.Meshes;
using Vesk.Play.Templates;

namespace Vesk.Dialogs.Pages;

/// <summary>
/// The hero on the stats page, in 3D: the character's own body, wearing what it wears and breathing in
/// its idle pose, stands on a little stage far above the world; a camera films it into a texture that
/// the page shows, and dragging across the picture turns it. The stage is made the first time the page
/// shows and films only while the page is open.
/// </summary>
public sealed class HeroPicture : Component
{
    public const int TextureWidth = 380;
    public const int TextureHeight = 420;

    /// <summary>Far above anything a scene's own camera looks at.</summary>
    public static readonly Vector3 StagePosition = new(0, 1000, 0);

    private SceneObject? _stage;
    private Camera? _camera;
    private RenderTexture? _texture;
    private BodyRenderer? _body;
    private PlayerGenerationController? _generator;
    private CharacterModelView? _shown;

    /// <summary>The page's picture the camera's texture is shown in.</summary>
    public RawImage Picture { get; set; } = null!;

    /// <summary>Turns the figure when the picture is dragged.</summary>
    public HeroRotation Rotation { get; set; } = null!;

    /// <summary>The turning root of the figure (none until the page first shows).</summary>
    public Transform? Figure { get; private set; }

    public Camera? StageCamera => _camera;

    public BodyRenderer? Body => _body;

    public bool IsFilming => _camera is { Enabled: true };

    /// <summary>Shows the character of the view (none hides the figure); an equipment change regenerates the body by itself.</summary>
    public void Show(CharacterModelView? view)
    {
        if (view == null)
        {
            Picture.Enabled = false;
            return;
        }

        EnsureStage();
        if (!ReferenceEquals(view, _shown))
        {
            // One generator for the stage: bound to the shown character while the page is open, so an
            // equipment change regenerates the figure then and costs nothing while the page is closed.
            if (_shown != null)
            {
                _generator!.Dispose();
            }

            _generator!.Init(view);
            if (_generator.Renderers.Count == 0)
            {
                _generator.Add(_body!);
            }
            else
            {
                _generator.UpdateBodyparts();
            }

            _shown = view;
            Figure!.LocalRotation = Quaternion.Identity;
        }

        Picture.Texture = _texture;
        Picture.Enabled = true;
        Film();
    }

    // The page's object goes inactive when the page hides: the camera rests, and the figure lets go of
    // the character until the page shows it again.
    protected override void OnDisable()
    {
        if (_camera != null)
        {
            _camera.Enabled = false;
        }

        if (_shown != null)
        {
            _generator!.Dispose();
            _shown = null;
        }
    }

    protected override void OnDestroy()
    {
        if (_shown != null)
        {
            _generator?.Dispose();
        }

        if (_stage != null && !_stage.IsDestroyed)
        {
            SceneObject.Destroy(_stage);
        }

        if (_camera != null)
        {
            _camera.TargetTexture = null;
        }

        _texture?.Destroy();
        _texture = null;
        _stage = null;
    }

    private void Film() => _camera!.Enabled = true;

    private void EnsureStage()
    {
        if (_stage != null)
        {
            return;
        }

        _stage = new SceneObject("HeroStage", SceneObject.Scene);
        _stage.Transform.Position = StagePosition;
        var figure = new SceneObject("Figure", _stage.Transform);
        Figure = figure.Transform;
        var bodyObject = new SceneObject("Body", figure.Transform);

        // At rest the hero stands a little turned, so the picture reads as a figure rather than a cut-out.
        bodyObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -25 * MathF.PI / 180);
        var bones = HumanoidSkeleton.Create(bodyObject.Transform);
        var animator = bodyObject.AddComponent<Animator>();
        animator.Controller = CharacterAnimators.Humanoid;
        _body = bodyObject.AddComponent<BodyRenderer>();
        _body.Bones = bones.Bones;
        _body.Skinned.CastShadows = false;
        _body.Skinned.ReceiveShadows = false;
        _generator = NewGenerator(_stage);
        Rotation.Root = figure.Transform;

        var cameraObject = new SceneObject("StageCamera", _stage.Transform);
        cameraObject.Transform.LocalPosition = new Vector3(0, 1.05f, 3.6f);
        cameraObject.Transform.LookAt(StagePosition + new Vector3(0, 0.82f, 0));
        _camera = cameraObject.AddComponent<Camera>();
        _camera.FieldOfView = 30;
        _camera.NearClip = 0.5f;
        _camera.FarClip = 12;
        _camera.Depth = -20;
        _camera.BackgroundColor = new Color(0, 0, 0, 0);
        _camera.StatisticsPass = "hero";
        _texture = new RenderTexture(TextureWidth, TextureHeight, 16) { Name = "hero" };
        _texture.Create();
        _camera.TargetTexture = _texture;
        _camera.AspectOverride = (float)TextureWidth / TextureHeight;
        _camera.Enabled = false;
    }

    private static PlayerGenerationController NewGenerator(SceneObject stage)
    {
        var generation = stage.GetComponent<CharacterGenerationController>() ?? stage.AddComponent<CharacterGenerationController>();
        generation.GenerationContainer = HumanoidBodyParts.Container;
        var generator = stage.AddComponent<PlayerGenerationController>();
        generator.CharacterGeneration = generation;
        return generator;
    }
}
