/*
 * Tests how a character's body is put together as one mesh and one texture from a chosen variant
 * in each group of parts. The choice comes from worn items for the player and from a seed for a
 * leper, and GenerateBody then builds the result for a list of renderers. Other tests cover
 * sharing and rebuilding the player's body when equipment changes. The last two check the weapon
 * break sound and the light sent by the camera.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Models.Characters;
using Vesk.Models.Inventories;
using Vesk.Play.Bodies;
using Vesk.Play.Bodies.Meshes;
using Vesk.Play.Cameras;
using Vesk.Play.Characters;
using Vesk.Play.Templates;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.Play;

/// <summary>
/// xUnit runs the classes of one collection one after another, never side by side.
/// </summary>
[Collection(InjectorCollection.Name)]
public sealed class BodyGenerationTests : PlayWorld
{
    [Fact]
    public void The_players_parts_come_from_the_worn_items_the_empty_cells_and_the_missing_groups()
    {
        // The result has one number per group, the variant to show, and -1 leaves the group out.
        using var view = new CharacterModelView(Hero);

        // Leather armour on the chest; an empty head cell shows hair; no hands, pants or boots cells; no pack.
        Assert.Equal([1, 4, 0, 0, 0, -1], PlayerGenerationController.BodypartsOf(view, PlayerGenerationController.BodyTags));
    }

    [Fact]
    public void A_left_out_group_is_in_neither_mesh_nor_texture_and_a_part_without_a_mesh_still_paints()
    {
        var red = Swatch(0xFF0000FF);
        var blue = Swatch(0xFFFF0000);
        var box = TemplateOf(HumanoidBodyParts.Container, 2, 0);
        // The two groups paint separate halves of a 512 wide texture: a from x = 0 and b from x =
        // 256. The pixels read below, at x = 10 and x = 300, therefore tell the groups apart.
        Generation.GenerationContainer = new CharacterGenerationContainerSO(
        [
            new("a", new UVClipPosition(new Vector2(256, 512), Vector2.Zero), [new(box, red)]),
            new("b", new UVClipPosition(new Vector2(256, 512), new Vector2(256, 0)), [new(box, blue), new(null, red)]),
        ], 512);
        var renderer = Renderer();

        // Variant 0 of group a and nothing of group b: one box of triangles, and the right half
        // stays unpainted.
        Generation.GenerateBody([renderer], [0, -1], true, true);
        Assert.Equal(box.TriangleCount, renderer.SharedMesh!.TriangleCount);
        Assert.Equal(0xFF0000FFu, renderer.MainTexture![10, 10]);
        Assert.Equal(0u, renderer.MainTexture[300, 10]);

        // Variant 1 of group b has a texture but no mesh, so the body has no triangles while its
        // half is still painted.
        Generation.GenerateBody([renderer], [-1, 1], true, true);
        Assert.Equal(0, renderer.SharedMesh!.TriangleCount);
        Assert.Equal(0xFF0000FFu, renderer.MainTexture![300, 10]);
    }

    [Fact]
    public void Regenerating_replaces_what_was_made_and_a_second_renderer_shares_without_a_new_generation()
    {
        var player = Show(Hero);
        var generator = Battle.PlayerGenerationController!;
        generator.Init(player.ModelView!);
        generator.Add(player.CharacterContainer.MeshRenderer!);
        var first = player.CharacterContainer.MeshRenderer!.SharedMesh;
        // Remembered after the first body is made, so an unchanged count proves that nothing was
        // generated again.
        var made = Generation.Generations;

        var preview = Renderer();
        generator.Add(preview);
        Assert.Same(first, preview.SharedMesh);
        Assert.Same(player.CharacterContainer.MeshRenderer.MainTexture, preview.MainTexture);
        Assert.Equal(made, Generation.Generations);

        // The weapon leaves the hand: the body stays; the armour comes off: both renderers get a new body.
        Hero.Equip.AllCells().First(c => c.Stack?.Id == "stone_axe").Remove();
        Assert.Equal(made, Generation.Generations);
        Hero.Equip.AllCells().First(c => c.Stack?.Id == "leather_armor").Remove();
        Assert.NotSame(first, preview.SharedMesh);
        Assert.Same(preview.SharedMesh, player.CharacterContainer.MeshRenderer.SharedMesh);
        // The record of generated meshes must follow the rebuild and not keep the old mesh for
        // this renderer.
        Assert.Same(preview.SharedMesh, Generation.GeneratedMeshes[preview]);
    }

    [Fact]
    public void Every_body_keeps_near_the_triangle_budget_of_a_character()
    {
        // These numbers choose one variant for each group, and none is left out, so every group
        // adds to the count.
        var fullest = CharacterTemplates.Assemble(HumanoidBodyParts.Container, [3, 4, 1, 0, 0, 1], "fullest");
        Assert.InRange(fullest.TriangleCount, 400, 900);
        Assert.InRange(QuadrupedBodies.Wolf(BodyPalette.WolfGrey, BodyPalette.WolfGreyLight).TriangleCount, 200, 900);
        Assert.InRange(QuadrupedBodies.Deer().TriangleCount, 200, 900);
    }

    /// <summary>
    /// The lowest bit comes first: seed 5 is 101 in binary and gives 1, 0, 1, and the fourth part
    /// repeats the third. Seed 6 is 110 and gives 0, 1, 1, 1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 0, 0 })]
    [InlineData(5, new[] { 1, 0, 1, 1 })]
    [InlineData(6, new[] { 0, 1, 1, 1 })]
    public void A_lepers_parts_are_the_bits_of_its_seed_the_pants_repeating_the_hands(int seed, int[] parts) =>
        Assert.Equal(parts, LeperCharacterController.BodypartsOf(seed));

    [Fact]
    public void Equipping_the_same_weapon_again_leaves_one_break_listener()
    {
        var player = Show(Hero);
        var sounds = new List<string>();
        player.SoundRequested += sounds.Add;
        var cell = Hero.Equip.AllCells().First(c => c.Stack?.Id == "stone_axe");
        var axe = (DurabilityInventoryStack)cell.Stack!;

        // Wear alone makes no sound; only the drop to 0 further down does.
        axe.SetDurability(5);
        Assert.Empty(sounds);
        // The same axe is taken off and put back twice. If the old listener stayed on, the break
        // would be heard more than once.
        cell.Remove();
        cell.Add(axe);
        cell.Remove();
        cell.Add(axe);
        ((DurabilityInventoryStack)cell.Stack!).SetDurability(0);
        Assert.Single(sounds, CharacterController.ToolsBreakSound);
    }

    [Fact]
    public void The_player_light_is_sent_once_while_the_player_stands_still()
    {
        var player = Show(Hero);
        var rig = new SceneObject("rig");
        var camera = rig.AddComponent<CameraSystemController>();
        camera.RigTransform = rig.Transform;
        camera.CameraTransform = new SceneObject("camera", rig.Transform).Transform;
        var lights = new List<Vector3>();
        camera.SunLightSystem = new LightRecorder(lights);
        camera.Init(player);
        // Ten steps with the player at rest: the position is sent on the first change only, not on
        // each step.
        for (var i = 0; i < 10; i++)
        {
            camera.Step(0.05f, i * 0.05);
        }

        Assert.Single(lights);
        Assert.Equal(1.5f, lights[0].Y);
    }

    private static BodyMesh TemplateOf(CharacterGenerationContainerSO container, int group, int variant) =>
        container.BodypartsGroups[group].Bodyparts[variant].BodypartMesh!;

    /// <summary>
    /// One colour all over, so it does not matter which point of the swatch a part samples.
    /// </summary>
    private static BodyTexture Swatch(uint color)
    {
        var texture = new BodyTexture(4, 4);
        texture.Fill(color);
        return texture;
    }

    private static BodyRenderer Renderer() => new SceneObject("renderer").AddComponent<BodyRenderer>();

    /// <summary>
    /// Stands in for the lighting and keeps each position sent, repeats included, so a needless
    /// second send would show in the list.
    /// </summary>
    private sealed class LightRecorder(List<Vector3> lights) : ICameraLighting
    {
        public void SetCameraDistanceFactor(float factor)
        {
        }

        public void SetSelfLightPosition(Vector3 position) => lights.Add(position);
    }
}
