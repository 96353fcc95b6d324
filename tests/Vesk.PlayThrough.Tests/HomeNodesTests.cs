/*
 * Starts a new game in a temporary folder, takes the hero's first position as the centre of the
 * base, and checks the loaded scenes for enough gatherable nodes, for their mesh names and for
 * decor standing too near.
 */
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Location.Objects;

namespace Vesk.PlayThrough.Tests;

/// <summary>What a newcomer can gather at home: enough nodes, marked as nodes, and no scenery of their look beside the base.</summary>
public sealed class HomeNodesTests
{
    /// <summary>
    /// Radius around the spawn point on the ground plane; the comparison is strict, so a piece
    /// exactly 16 away passes.
    /// </summary>
    private const float BaseClearing = 16f;

    [Fact]
    public void TheHomeHasNodesForTheFirstRecipes_EachMarked_AndNoSceneryOfTheirLookStandsByTheBase()
    {
        using var folder = new TestSupport.TempFolder();
        using var game = new PlayGame(folder.Path);
        game.Launch();
        game.WaitUntil(() => game.ShownScene == "battle", "a new game opens at home", 6_000);
        var spawn = LocationHand.PlayerObject().Transform.Position;

        var nodes = SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<LocationMineController>()).ToList();
        Assert.True(nodes.Count(n => n.SceneObject.Name.Contains("pine", StringComparison.Ordinal)) >= 4, "too few pines to fell at home");
        Assert.True(nodes.Count(n => n.SceneObject.Name.Contains("rock", StringComparison.Ordinal)) >= 2, "too few rocks to break at home");
        Assert.All(nodes, n => Assert.EndsWith("_node", n.SceneObject.GetComponentInChildren<MeshRenderer>()!.Mesh!.Name, StringComparison.Ordinal));

        // Inactive decor counts too. Setting Y to 0 on both points keeps a height difference from
        // making a near piece look far, and the names must match exactly, so other decor may stand
        // anywhere.
        var lookAlikes = SceneManager.LoadedScenes.SelectMany(s => s.FindComponents<LocationDecorController>(includeInactive: true))
            .Where(d => d.SceneObject.Name is "decor_pine" or "decor_birch" or "decor_rock" or "decor_rock_flat")
            .Where(d => Vector3.Distance(d.Transform.Position with { Y = 0 }, spawn with { Y = 0 }) < BaseClearing)
            .Select(d => $"{d.SceneObject.Name} at {d.Transform.Position}");
        Assert.Empty(lookAlikes);
    }
}
