/*
 * Follows the global mist values of the shaders from home to the map and back in one game. A W
 * above zero in the bounds means mist is set, and on the map the whole vector must be zero. The
 * trips are single steps taken by name from the VeskPlay script.
 */
using Vesk.Engine.Rendering;
using Vesk.Scenes.Map;

namespace Vesk.PlayThrough.Tests;

/// <summary>Walking out of a location to the map and back: each scene draws with its own fog, not the other's mist.</summary>
public sealed class MapFogTests : IDisposable
{
    /// <summary>
    /// Outlives the game, which is disposed when the test method returns, before Dispose runs.
    /// </summary>
    private readonly TestSupport.TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheMapDropsTheLocationsMistAndTheLocationTakesItBackOnReturn()
    {
        using var game = new PlayGame(_folder.Path);
        var script = new VeskPlay().Script;
        game.Launch();
        game.WaitUntil(() => game.ShownScene == "battle", "a new game opens at home", 6_000);
        Assert.True(Shader.GetGlobalVector(MapLightView.MystBounds).W > 0, "home sets mist around its ground");

        script["leave home"].Run(game);
        game.Step();
        var map = MapHand.Map(game);
        Assert.Equal(System.Numerics.Vector4.Zero, Shader.GetGlobalVector(MapLightView.MystBounds));
        Assert.True(Shader.TryGetGlobalColor(MapLightView.MystColor, out var fog));
        Assert.Equal(map.MapCamera.BackgroundColor, fog);

        script["enter home"].Run(game);
        // Waits because the mist may be set some steps after the scene shows.
        game.WaitUntil(() => Shader.GetGlobalVector(MapLightView.MystBounds).W > 0, "home sets its mist again", 300);
        Assert.Empty(TestSupport.LogRule.Faults(game.LogLines));
    }
}
