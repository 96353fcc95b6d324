/*
 * Builds hand-held models from simple shapes. Build creates the object with its weapon container,
 * the visual and two left-hand targets, then a switch on the key adds the geometry and picks the
 * animations. Haft draws the shared handle, and Tool adds the gathering side for the axe, hatchet
 * and pickaxe. The mesh is built once the switch has added its shapes. Register exposes each key
 * to the pool under the path prefix, while Take builds a model directly and answers null for keys
 * outside the list.
 */
using System.Numerics;
using Vesk.App.View.Pooling;
using Vesk.Engine.Animation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Play.Animation;
using Vesk.Play.Bodies.Meshes;
using P = Vesk.Play.Bodies.Meshes.BodyPalette;

namespace Vesk.Play.Templates;

/// <summary>
/// The weapon and tool models by their animation ids, modelled in the right hand's space: the grip at the
/// palm, the haft leaning forward and down. Fists, claws, bites and hooves have no model.
/// </summary>
public static class EquipmentModels
{
    public const string PathPrefix = "Equipment/";

    /// <summary>
    /// A single bone at the origin, so shapes attached to "Grip" are given directly in the hand's
    /// space.
    /// </summary>
    private static readonly SkeletonDefinition _hand = new SkeletonDefinition("hand").Add("Grip", null, Vector3.Zero);

    /// <summary>
    /// Gates both Register and Take, so a new case in the switch stays unreachable through them
    /// until its key is listed here.
    /// </summary>
    public static IReadOnlyList<string> Keys { get; } = ["axe", "pickaxe", "spear", "torch", "hatchet"];

    public static void Register()
    {
        foreach (var key in Keys)
        {
            // The pool path is prefix plus key, as in "Equipment/axe".
            PoolTemplates.Register(PathPrefix + key, parent => Build(key, parent).SceneObject);
        }
    }

    /// <summary>A model for a key, or none for a bare-handed one.</summary>
    public static EquipmentController? Take(string key) => Keys.Contains(key) ? Build(key, null) : null;

    public static EquipmentController Build(string key, Transform? parent)
    {
        var obj = new SceneObject("equipment " + key, parent) { Layer = Layers.ShadowCasterDynamic };
        var model = obj.AddComponent<EquipmentController>();
        model.Key = key;
        var visual = new SceneObject("model", obj.Transform) { Layer = Layers.ShadowCasterDynamic };
        var renderer = visual.AddComponent<MeshRenderer>();
        var weapon = obj.AddComponent<WeaponContainer>();
        model.WeaponContainer = weapon;
        weapon.WeaponObject = visual;
        // Listing the visual here gives the weapon container the object whose layer is to be
        // changed.
        weapon.ChangeLayerObjects.Add(visual);
        var left0 = new SceneObject("left hand 0", obj.Transform).Transform;
        var left1 = new SceneObject("left hand 1", obj.Transform).Transform;
        weapon.LeftHand0TargetIK = left0;
        weapon.LeftHand1TargetIK = left1;
        var b = new BodyMeshBuilder(_hand);
        // Normalizing gives about (0.330, 0, 0.944), so the factors below are distances along the
        // haft from the grip. The side vector is about (0.944, 0, -0.330), at a right angle to it
        // in the same level plane.
        var dir = Vector3.Normalize(new Vector3(0.35f, 0, 1));
        var side = new Vector3(dir.Z, 0, -dir.X);
        // A key that matches no case adds no shapes and leaves the animations as the container had
        // them.
        switch (key)
        {
            case "axe":
            case "hatchet":
                Haft(b, dir, -0.08f, 0.5f, P.Wood);
                b.Box("Grip", (dir * 0.46f) + new Vector3(0, -0.06f, 0), new Vector3(0.03f, 0.14f, 0.09f), P.Stone);
                Tool(obj, model, left0, left1, ToolWorkAnimation.Hatchet, visual);
                weapon.AttackAnimation = WeaponAttackAnimation.OneHand;
                left0.LocalPosition = dir * 0.22f;
                break;
            case "pickaxe":
                Haft(b, dir, -0.08f, 0.6f, P.Wood);
                // The head is two spikes with bases 0.02 to either side of the haft, one pointing
                // 0.22 down and the other 0.2 up.
                b.Spike("Grip", (dir * 0.56f) + (side * 0.02f), (dir * 0.56f) + new Vector3(0, -0.22f, 0), 0.05f, P.Stone);
                b.Spike("Grip", (dir * 0.56f) - (side * 0.02f), (dir * 0.56f) + new Vector3(0, 0.2f, 0), 0.05f, P.Stone);
                Tool(obj, model, left0, left1, ToolWorkAnimation.Pickaxe, visual);
                weapon.AttackAnimation = WeaponAttackAnimation.TwoHands;
                left0.LocalPosition = dir * 0.3f;
                break;
            case "spear":
                Haft(b, dir, -0.5f, 1.0f, P.Wood);
                // The tip starts at 0.98, just inside the haft's end at 1.0, so no gap shows. From
                // -0.5 to 1.22 the spear is 1.72 long.
                b.Spike("Grip", dir * 0.98f, dir * 1.22f, 0.06f, P.Stone);
                // The spear gets no tool container, so code that wants one has to fall back to the
                // weapon's targets.
                weapon.AttackAnimation = WeaponAttackAnimation.Pierce;
                weapon.MovementAnimation = WeaponMovementAnimation.Heavy;
                left0.LocalPosition = dir * 0.4f;
                break;
            case "torch":
                Haft(b, dir, -0.06f, 0.45f, P.Wood);
                b.Prism("Grip", dir * 0.4f, (dir * 0.45f) + new Vector3(0, 0.06f, 0), new Vector2(0.07f, 0.07f), new Vector2(0.08f, 0.08f), P.Cloth, 6);
                b.Spike("Grip", (dir * 0.46f) + new Vector3(0, 0.05f, 0), (dir * 0.48f) + new Vector3(0, 0.22f, 0), 0.09f, P.Flame);
                var light = new SceneObject("torch light", obj.Transform).AddComponent<Light>();
                light.Type = LightType.Point;
                light.Color = P.Flame;
                light.Range = 6;
                // Placed slightly beyond the haft's end at 0.45, within the flame.
                light.Transform.LocalPosition = dir * 0.5f;
                weapon.WeaponLight = light;
                weapon.AttackAnimation = WeaponAttackAnimation.OneHand;
                break;
        }

        // The second target lies 0.1 further along the haft, so it has to follow the switch that
        // places the first. For the axe that is 0.22 and 0.32.
        left1.LocalPosition = left0.LocalPosition + (dir * 0.1f);
        renderer.Mesh = b.Build("equipment " + key).Mesh;
        return model;
    }

    private static void Haft(BodyMeshBuilder b, Vector3 dir, float from, float to, Color color) =>
        b.Prism("Grip", dir * from, dir * to, new Vector2(0.035f, 0.035f), new Vector2(0.03f, 0.03f), color, 5);

    private static void Tool(SceneObject obj, EquipmentController model, Transform left0, Transform left1, ToolWorkAnimation work, SceneObject visual)
    {
        var tool = obj.AddComponent<ToolContainer>();
        tool.ToolObject = visual;
        tool.WorkAnimation = work;
        tool.LeftHand0TargetIK = left0;
        tool.LeftHand1TargetIK = left1;
        model.ToolContainer = tool;
        // Finds the container that Build attached before calling this, so that order must hold.
        model.WeaponContainer = obj.GetComponent<WeaponContainer>();
    }
}
