/*
 * Checks SourceTree.RelativeNames against a small index written by hand, so the outcome does not
 * depend on the real source folders. Each case puts one line of code into a file of a given
 * namespace and expects one full type name or, for null, no name.
 */
namespace Vesk.Tests.Structure;

/// <summary>The layer test reads a name written relative to the file's namespace as the compiler binds it.</summary>
public class RelativeNameTests
{
    /// <summary>
    /// Animator is declared twice to test which one wins. From Vesk.Engine.Scenes, the walk tries
    /// Vesk.Engine.Scenes.Animation, which is no namespace, then Vesk.Engine.Animation, and stops
    /// there before it reaches Vesk.Animation.
    /// </summary>
    private static readonly NamespaceIndex _index = NamespaceIndex.Of(
        ["namespace Vesk.Scenes.Map;", "public static class MapSceneBuilder", "{", "}"],
        ["namespace Vesk.Dialogs.Store.Layout;", "internal abstract class StoreKit : ViewKit"],
        ["namespace Vesk.Engine.Animation;", "public sealed partial class Animator : Component"],
        ["namespace Vesk.Animation;", "public sealed class Animator"],
        ["namespace Vesk.Engine.Scenes;", "public delegate void SceneBuilder(Scene scene);"]);

    [Theory]
    [InlineData("Vesk.Scenes", "        var name = Map.MapSceneBuilder.Name;", "Vesk.Scenes.Map.MapSceneBuilder")]
    [InlineData("Vesk.Scenes.Location", "        StoreKit x = Dialogs.Store.Layout.StoreKit.Make();", "Vesk.Dialogs.Store.Layout.StoreKit")]
    [InlineData("Vesk.Engine.Scenes", "    private Animation.Animator? _owner;", "Vesk.Engine.Animation.Animator")]
    [InlineData("Vesk.Engine.Rendering", "        Engine.Scenes.SceneBuilder build = null!;", "Vesk.Engine.Scenes.SceneBuilder")]
    // A property that shares a namespace's name, and what is not code, are not names of ours.
    [InlineData("Vesk.Scenes", "        var count = Map.Locations.Count;", null)]
    [InlineData("Vesk.Scenes", "        Log.Info(\"Map.MapSceneBuilder failed\");", null)]
    [InlineData("Vesk.Scenes", "        Build(); // see Map.MapSceneBuilder", null)]
    [InlineData("Vesk.Scenes", "    // Map.MapSceneBuilder builds it", null)]
    public void A_relative_name_is_bound_from_the_innermost_namespace_out(string enclosing, string line, string? expected)
    {
        // The namespace line has to be there: RelativeNames takes the enclosing namespace from it
        // and yields nothing without one.
        var names = SourceTree.RelativeNames([$"namespace {enclosing};", string.Empty, line], _index).Select(n => n.Name).ToList();

        Assert.Equal(expected == null ? [] : [expected], names);
    }
}
