/*
 * Registers a factory with the pool for each character path, so nothing is built until the pool
 * asks for one. A factory goes through Humanoid or Creature to CharacterTemplateBuilder, and
 * Marked then adds the minimap dot to the result; the player also passes through DrivesLights.
 * Bodies with a fixed look come from Assemble or QuadrupedBodies, and most are kept in lazy fields
 * so that instances share one mesh. Register must run before these paths are requested from the
 * pool, and it registers the equipment models too.
 */
using Vesk.App.View.Pooling;
using Vesk.Engine.Animation.Authoring;
using Vesk.Location.Minimap;
using Vesk.Play.Bodies;
using Vesk.Play.Characters;
using Vesk.Play.Bodies.Meshes;
using P = Vesk.Play.Bodies.Meshes.BodyPalette;

namespace Vesk.Play.Templates;

/// <summary>The character templates by the paths the avatar views name, and the weapon and tool models.</summary>
public static class CharacterTemplates
{
    public const string Player = "Characters/player";
    public const string Trader = "Characters/trader";
    public const string Bot = "Characters/bot";
    public const string Leper = "Characters/leper";
    public const string Witch = "Characters/witch";
    public const string WolfGrey = "Creatures/wolf_grey";
    public const string WolfBrown = "Creatures/wolf_brown";
    public const string Deer = "Creatures/deer";

    /// <summary>The player's finders reach this far; anyone else's volume only marks where it stands.</summary>
    public const float PlayerSensorRadius = 2.5f;
    public const float OtherSensorRadius = 0.4f;

    /// <summary>The trader's fixed look: beard, fur vest, gloves, green trousers, boots, the large pack.</summary>
    public static readonly IReadOnlyList<int> TraderParts = [2, 3, 1, 1, 0, 1];

    /// <summary>
    /// Merged on the first trader built and shared by later ones, so the mesh must not be altered
    /// for a single trader.
    /// </summary>
    private static readonly Lazy<BodyMesh> _traderBody = new(() => Assemble(HumanoidBodyParts.Container, TraderParts, "trader"));
    private static readonly Lazy<BodyMesh> _wolfGrey = new(() => QuadrupedBodies.Wolf(P.WolfGrey, P.WolfGreyLight));
    private static readonly Lazy<BodyMesh> _wolfBrown = new(() => QuadrupedBodies.Wolf(P.WolfBrown, P.WolfBrownLight));
    private static readonly Lazy<BodyMesh> _deer = new(QuadrupedBodies.Deer);

    /// <summary>
    /// Kept by hand beside Register: a path added there has to be added here as well to be listed.
    /// </summary>
    public static IReadOnlyList<string> Paths { get; } = [Player, Trader, Bot, Leper, Witch, WolfGrey, WolfBrown, Deer];

    public static void Register()
    {
        // The light switch is set before the dot is added. This dot alone overrides the depth
        // layer and the radius, 2.2 against the default 1.6.
        PoolTemplates.Register(Player, parent => Marked(DrivesLights(Humanoid("player", parent, CharacterTemplateKind.Plain, null, PlayerSensorRadius)), MinimapIcons.Player, MinimapDepthLayer.Player, 2.2f));
        PoolTemplates.Register(Trader, parent => Marked(Humanoid("trader", parent, CharacterTemplateKind.Trader, _traderBody.Value, OtherSensorRadius), MinimapIcons.Neutral));
        PoolTemplates.Register(Bot, parent => Marked(Humanoid("bot", parent, CharacterTemplateKind.Bot, null, OtherSensorRadius), MinimapIcons.Enemy));
        PoolTemplates.Register(Leper, parent => Marked(Humanoid("leper", parent, CharacterTemplateKind.Leper, null, OtherSensorRadius), MinimapIcons.Enemy));
        // The witch's body is merged anew for each instance. Its list takes part 0 from groups 0
        // to 2 and part 1 from groups 3 and 4, and leaves group 5 out.
        PoolTemplates.Register(Witch, parent => Marked(Humanoid("witch", parent, CharacterTemplateKind.Witch, Assemble(HumanoidBodyParts.Container, [0, 0, 0, 1, 1, -1], "witch"), OtherSensorRadius), MinimapIcons.Neutral));
        // Both wolves share a skeleton definition and an animation controller, and differ only in
        // the mesh's colours.
        PoolTemplates.Register(WolfGrey, parent => Marked(Creature("wolf", parent, QuadrupedSkeleton.WolfDefinition, CharacterAnimators.Wolf, _wolfGrey.Value), MinimapIcons.Enemy));
        PoolTemplates.Register(WolfBrown, parent => Marked(Creature("wolf", parent, QuadrupedSkeleton.WolfDefinition, CharacterAnimators.Wolf, _wolfBrown.Value), MinimapIcons.Enemy));
        PoolTemplates.Register(Deer, parent => Marked(Creature("deer", parent, QuadrupedSkeleton.DeerDefinition, CharacterAnimators.Deer, _deer.Value), MinimapIcons.Neutral));
        EquipmentModels.Register();
    }

    /// <summary>A fixed body from a container's parts, merged without a generator (a negative index leaves a group out).</summary>
    public static BodyMesh Assemble(CharacterGenerationContainerSO container, IReadOnlyList<int> parts, string name)
    {
        var meshes = new List<BodyMesh>();
        // The shorter of the two lists ends the loop, so surplus groups or surplus indices are
        // ignored. A non-negative index must still exist within its group.
        for (var i = 0; i < container.BodypartsGroups.Count && i < parts.Count; i++)
        {
            // A part that has no mesh is skipped just like a negative index.
            if (parts[i] >= 0 && container.BodypartsGroups[i].Bodyparts[parts[i]].BodypartMesh is { } mesh)
            {
                meshes.Add(mesh);
            }
        }

        // The first collected mesh supplies the bind poses for the whole body, so at least one
        // part must yield a mesh and the parts must be modelled for the same skeleton.
        return BodyMesh.Combine(meshes, meshes[0].BindPoses, name);
    }

    /// <summary>Gives the character its minimap dot, hidden by the character when it dies.</summary>
    private static Engine.Scenes.SceneObject Marked(Engine.Scenes.SceneObject character, Engine.Rendering.Color color, MinimapDepthLayer layer = MinimapDepthLayer.Enemy, float radius = 1.6f)
    {
        if (character.GetComponent<CharacterContainer>() is { } container)
        {
            // The icon is parented to the character and so moves with it; the container keeps the
            // reference that lets it be hidden later.
            container.MiniMapIconLive = MinimapIcons.Create(character.Transform, layer, color, radius).SceneObject;
        }

        return character;
    }

    // The player's body: a torch in his hand stands in for his own light.
    private static Engine.Scenes.SceneObject DrivesLights(Engine.Scenes.SceneObject body)
    {
        // The driver sits on the body child, not on the root, hence the search through children.
        if (body.GetComponentInChildren<Animation.CharacterAnimatorController>() is { } driver)
        {
            driver.UseLightManager = true;
        }

        return body;
    }

    /// <summary>
    /// A null body is passed through to the builder, which then leaves the mesh unset.
    /// </summary>
    private static Engine.Scenes.SceneObject Humanoid(string name, Engine.Scenes.Transform? parent, CharacterTemplateKind kind, BodyMesh? body, float sensor) =>
        CharacterTemplateBuilder.Build(name, parent, kind, HumanoidSkeleton.Definition, CharacterAnimators.Humanoid, body, sensor).SceneObject;

    /// <summary>
    /// Creatures use the plain controller and the small sensor; skeleton, animations and mesh are
    /// what set them apart.
    /// </summary>
    private static Engine.Scenes.SceneObject Creature(string name, Engine.Scenes.Transform? parent, Engine.Animation.SkeletonDefinition skeleton, Engine.Animation.AnimatorController controller, BodyMesh body) =>
        CharacterTemplateBuilder.Build(name, parent, CharacterTemplateKind.Plain, skeleton, controller, body, OtherSensorRadius).SceneObject;
}
