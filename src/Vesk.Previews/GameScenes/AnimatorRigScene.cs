/*
 * Builds a scene that shows animator actions side by side. Register hands Build to the
 * SceneManager; Build sets up the stage and a fixed camera, then turns each entry of the action
 * table into a Hero and adds two Creature figures. Each figure carries an Animator, a PlayerTuner
 * that drives it, and a RigSlot holding the action to play and the caption. The camera has to
 * exist before the figures, since Caption passes it on to the slot.
 */
using System.Numerics;
using Vesk.Engine.Animation;
using Vesk.Engine.Animation.Authoring;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Play.Animation;
using Vesk.Play.Bodies;
using Vesk.Play.Bodies.Meshes;
using Vesk.Play.Templates;
using Vesk.Play.Tuning;
using Vesk.Scenes;

namespace Vesk.Previews.GameScenes;

/// <summary>
/// The animator test rig: a row of heroes, each tuned to one action of the game's controller and playing it
/// over and over with the matching weapon or tool in hand, and a wolf and a deer doing theirs.
/// </summary>
public static class AnimatorRigScene
{
    public const string Name = "animator-rig";

    /// <summary>
    /// Order matters: position gives the place in the grid, and Build picks out index 15, the hit
    /// entry, by number. An entry inserted before it would move the hit reaction to another hero.
    /// The hit entry's own PlayIdle is replaced in Hero.
    /// </summary>
    private static readonly (string Term, string? Weapon, Action<PlayerTuner> Play)[] _actions =
    [
        ("ui.tuner.idle", null, t => t.PlayIdle()),
        ("ui.tuner.walk", "axe", t => Speed(t, 0.5f)),
        ("ui.tuner.run", "spear", t => Speed(t, 1f)),
        ("ui.tuner.sneak", null, t => Mode(t, 4, 0.5f)),
        ("ui.tuner.sick", null, t => { t.PlaySick(); Speed(t, 0.5f, keepMode: true); }),
        ("ui.tuner.attack_fists", null, AttackFists),
        ("ui.tuner.attack_axe", "axe", t => t.PlayAttack(1)),
        ("ui.tuner.attack_pickaxe", "pickaxe", t => t.PlayAttack(1)),
        ("ui.tuner.attack_spear", "spear", t => t.PlayAttack(1)),
        ("ui.tuner.gather_hatchet", "axe", t => t.PlayGatherHatchet()),
        ("ui.tuner.gather_pickaxe", "pickaxe", t => t.PlayGatherPickaxe()),
        ("ui.tuner.gather_hands", null, t => t.PlayGather()),
        ("ui.tuner.loot", null, t => t.PlayLoot()),
        ("ui.tuner.puke", null, t => t.PlayPuke()),
        ("ui.tuner.startle", null, t => t.PlayStartle()),
        ("ui.tuner.hit", null, t => t.PlayIdle()),
        ("ui.tuner.death", null, t => t.AnimatorBody?.SetTrigger(CharacterAnimatorParameters.Death)),
    ];

    public static void Register() => SceneManager.Register(Name, (scene, progress) => Build(scene, progress));

    public static async Task Build(Scene scene, IProgress<float> progress)
    {
        await PreviewStage.BindServices();
        var sun = PreviewStage.Lighting(scene);
        PreviewStage.Clearing(scene, 30, 40, 9, innerTrees: false);
        var rig = PreviewStage.Camera(scene, sun, null);
        // There is no character to follow, so the camera is given a fixed point before Init and
        // Snap.
        rig.FollowCharacter = false;
        rig.FollowPosition = new Vector3(0, 0, 0.5f);
        rig.Init(null);
        rig.Snap();
        var canvas = UiObjects.CreateCanvas("Captions", scene, 10);
        canvas.UpdateScale();
        var title = UiObjects.Create("Title", canvas.RectTransform, new Vector2(900, 60));
        title.AnchorMin = title.AnchorMax = new Vector2(0.5f, 1);
        // The anchor is the top middle of the canvas, so the negative offset moves the title down.
        title.AnchoredPosition = new Vector2(0, -50);
        UiKit.Text(title, PreviewStage.Text("ui.tuner.title"), 40, UiAlignment.MiddleCenter, UiKit.Gold);

        // Assembled once; all the heroes share this mesh and differ in skeleton, animator and
        // weapon.
        var body = CharacterTemplates.Assemble(HumanoidBodyParts.Container, [1, 4, 0, 0, 0, 0], "rig hero");
        for (var i = 0; i < _actions.Length; i++)
        {
            var (term, weapon, play) = _actions[i];
            var column = i % 6;
            var row = i / 6;
            // Six columns centred on zero run from -6.25 to 6.25 across, and the rows lie at 2.6,
            // 0 and -2.6. Index 15 is column 3 of row 2, so it stands at 1.25 across and -2.6 up.
            var at = OnScreenGrid((column - 2.5f) * 2.5f, (1 - row) * 2.6f);
            var slot = Hero(scene, at, body, weapon, play, i == 15);
            Caption(canvas, slot, rig.LocationCamera!, PreviewStage.Text(term));
        }

        // The creatures continue the grid one row step further down, at -5.2. The wolf reuses the
        // fists attack, which works through animator parameters and needs no weapon.
        Creature(scene, OnScreenGrid(-3, -5.2f), QuadrupedSkeleton.WolfDefinition, CharacterAnimators.Wolf, QuadrupedBodies.Wolf(BodyPalette.WolfGrey, BodyPalette.WolfGreyLight), "avatar.wolf.name", AttackFists, canvas, rig.LocationCamera!);
        Creature(scene, OnScreenGrid(3, -5.2f), QuadrupedSkeleton.DeerDefinition, CharacterAnimators.Deer, QuadrupedBodies.Deer(), "avatar.deer.name", t => t.PlayStartle(), canvas, rig.LocationCamera!);
        progress.Report(1);
    }

    // Rows across the screen: the camera looks along the diagonal, so the grid is turned with it.
    private static Vector3 OnScreenGrid(float across, float up) =>
        Vector3.Transform(new Vector3(across, 0, up), EulerMath.FromEuler(0, 45, 0));

    /// <summary>
    /// Index and stop flag are set before the triggers, so the values are in place when the
    /// controller acts on them. Without an animator the calls do nothing.
    /// </summary>
    private static void AttackFists(PlayerTuner tuner)
    {
        tuner.AnimatorBody?.SetInteger(CharacterAnimatorParameters.ActionIndex, 0);
        tuner.AnimatorBody?.SetBool(CharacterAnimatorParameters.ActionStop, false);
        tuner.AnimatorBody?.SetTrigger(CharacterAnimatorParameters.ActionAttackMeleeFists);
        tuner.AnimatorBody?.SetTrigger(CharacterAnimatorParameters.ActionProcess);
    }

    /// <summary>
    /// MoveSpeed is written last, after PlayIdle and the mode change, so that neither can overwrite
    /// the requested speed.
    /// </summary>
    private static void Speed(PlayerTuner tuner, float speed, bool keepMode = false)
    {
        tuner.PlayIdle();
        if (!keepMode)
        {
            tuner.ChangeMovementMode(0);
        }

        tuner.AnimatorBody?.SetFloat(CharacterAnimatorParameters.MoveSpeed, speed);
    }

    /// <summary>
    /// Unlike Speed, selects the given movement mode in place of mode 0; the sneak entry passes 4
    /// with half speed.
    /// </summary>
    private static void Mode(PlayerTuner tuner, int mode, float speed)
    {
        tuner.PlayIdle();
        tuner.ChangeMovementMode(mode);
        tuner.AnimatorBody?.SetFloat(CharacterAnimatorParameters.MoveSpeed, speed);
    }

    private static RigSlot Hero(Scene scene, Vector3 at, BodyMesh body, string? weapon, Action<PlayerTuner> play, bool hitReaction)
    {
        var root = new SceneObject("rig hero", scene);
        root.Transform.Position = at;
        // The grid is turned by 45 degrees to match the view, so 225 turns the hero right round to
        // face the camera.
        root.Transform.Rotation = EulerMath.FromEuler(0, 225, 0);
        var skeleton = HumanoidSkeleton.Create(root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = CharacterAnimators.Humanoid;
        animator.SetIKChain(AvatarIKGoal.LeftHand, HumanoidSkeleton.LeftArm(skeleton));
        animator.Enabled = false;
        var renderer = root.AddComponent<BodyRenderer>();
        renderer.Bones = skeleton.Bones;
        renderer.SharedMesh = body;
        var tuner = root.AddComponent<PlayerTuner>();
        tuner.AnimatorBody = animator;
        tuner.GrabJoint = skeleton["RightHand"];
        // Parented to the head bone, so the point moves with the head during the animation.
        var mouth = new SceneObject("mouth", skeleton["Head"]);
        mouth.Transform.LocalPosition = new Vector3(0, 0.02f, 0.14f);
        tuner.PukeJoint = mouth.Transform;
        // GrabJoint is set above, before the weapon is taken. A null id passes a null factory for
        // an empty hand; otherwise the lambda ignores its argument and takes the model by id.
        tuner.GrabWeapon(weapon == null ? null : _ => EquipmentModels.Take(weapon));
        var slot = root.AddComponent<RigSlot>();
        slot.Tuner = tuner;
        // Adapts the table's action, which wants a tuner, to the slot's delegate, which receives
        // the slot.
        slot.Play = s => play(s.Tuner);
        // The hit reaction comes from CharacterAnimatorController, not from the tuner. The driver
        // is given its animator and spine before Init, and is stored on the slot because the new
        // Play reads it from there.
        if (hitReaction)
        {
            var driver = root.AddComponent<CharacterAnimatorController>();
            driver.Animator = animator;
            driver.SpineTransform = skeleton["Spine"];
            driver.Init();
            slot.Driver = driver;
            slot.Play = s => s.Driver!.StartHitReaction(new Vector3(0, 0, -1));
            slot.Interval = 0.8f;
        }

        return slot;
    }

    /// <summary>
    /// Same assembly as Hero, but without hand joint, mouth, weapon or IK chain, so the action
    /// passed in must not depend on them.
    /// </summary>
    private static void Creature(Scene scene, Vector3 at, SkeletonDefinition skeletonDefinition, AnimatorController controller, BodyMesh body, string nameTerm, Action<PlayerTuner> play, Canvas canvas, Camera camera)
    {
        var root = new SceneObject("rig creature", scene);
        root.Transform.Position = at;
        // A quarter turn from the view direction of 45 degrees, which shows the animal from the
        // side.
        root.Transform.Rotation = EulerMath.FromEuler(0, 135, 0);
        var skeleton = skeletonDefinition.Instantiate(root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.Enabled = false;
        var renderer = root.AddComponent<BodyRenderer>();
        renderer.Bones = skeleton.Bones;
        renderer.SharedMesh = body;
        var tuner = root.AddComponent<PlayerTuner>();
        tuner.AnimatorBody = animator;
        var slot = root.AddComponent<RigSlot>();
        slot.Tuner = tuner;
        slot.Play = s => play(s.Tuner);
        slot.Interval = 1.6f;
        Caption(canvas, slot, camera, PreviewStage.Text(nameTerm));
    }

    private static void Caption(Canvas canvas, RigSlot slot, Camera camera, string text)
    {
        var rect = UiObjects.Create("Caption", canvas.RectTransform, new Vector2(260, 40));
        // Both anchors sit in the bottom left corner, so the caption's position counts from there.
        // None is set here; the slot receives the rectangle together with the camera and canvas.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        UiKit.Text(rect, text, 19, UiAlignment.MiddleCenter, UiKit.Parchment);
        slot.Caption = rect;
        slot.Camera = camera;
        slot.Canvas = canvas;
    }
}
