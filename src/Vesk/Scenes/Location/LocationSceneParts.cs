using System.Numerics;
using Vesk.Engine.Assets;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Models.Characters;
using Vesk.Play.Controls;
using Vesk.Play.Targeting;

namespace Vesk.Scenes.Location;

/// <summary>Pieces the location scene and the character previews share: the target rings and the on-screen stick.</summary>
public static class LocationSceneParts
{
    public static readonly Color UseRingColor = Color.FromBytes(240, 220, 150);
    public static readonly Color EnemyRingColor = Color.FromBytes(220, 80, 60);

    /// <summary>A flat ring under a target, hidden until a character object shows it.</summary>
    public static TargetController Ring(Scene scene, string name, Color color)
    {
        var obj = new SceneObject(name, scene);
        var disc = new SceneObject("disc", obj.Transform);
        disc.AddComponent<MeshRenderer>().Mesh = Primitives.Cylinder(0.9f, 0.9f, 0.02f, color, 20);
        disc.GetComponent<MeshRenderer>()!.CastShadows = false;
        var ring = obj.AddComponent<TargetController>();
        ring.Container = obj.AddComponent<TargetContainer>();
        obj.SetActive(false);
        return ring;
    }

    /// <summary>The virtual stick at the bottom left of the canvas; its set-up is left to the owner.</summary>
    public static DpadController Stick(Canvas canvas, Func<CharacterModel?>? character = null)
    {
        var stick = DpadBuilder.Build(canvas);
        if (character != null)
        {
            stick.Character = character;
        }

        return stick;
    }
}
