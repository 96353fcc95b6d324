/*
 * Exercises small helpers on vectors, characters, strings, streams, nested dictionaries and scene
 * objects. Most tests call a helper on plain inputs, while the scene-tree test first opens an
 * engine host on a headless backend. The class joins the injector collection and so does not run
 * in parallel with other tests.
 */
using System.Numerics;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Engine.Hosting;

namespace Vesk.Tests.Foundation;

[Collection(InjectorCollection.Name)]
public sealed class ExtensionTests
{
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(-1f, 0f, 270f)]
    [InlineData(-1f, 1f, 315f)]
    public void Angle_is_the_bearing_from_up_towards_right(float x, float y, float expected)
    {
        // Bearings grow clockwise from up and stay positive: (1, 0) gives 90 and (-1, 0) gives
        // 270, not -90. The 7 and the 5 below must not affect the result.
        Assert.Equal(expected, new Vector2(x, y).Angle(), 3);
        Assert.Equal(expected, new Vector3(x, y, 7f).AngleXY(), 3);
        Assert.Equal(expected, new Vector3(x, 5f, y).AngleXZ(), 3);
    }

    [Fact]
    public void Rotation_vector_turns_about_the_vertical_only()
    {
        Assert.Equal(270f, new Vector3(-1, 5, 0).AngleXZ(), 3);
        // The height of 9 is dropped; what remains points along x, which is a turn of 90 degrees
        // about the y axis.
        var rotation = new Vector3(1, 9, 0).RotationVector();
        Assert.Equal(new Vector3(0, 90, 0), rotation);
    }

    /// <summary>
    /// '/' is the character just before '0', so it checks the lower edge of the digit range.
    /// </summary>
    [Theory]
    [InlineData('0', 0)]
    [InlineData('7', 7)]
    [InlineData('9', 9)]
    [InlineData('a', -1)]
    [InlineData('/', -1)]
    public void Char_to_int(char c, int expected) => Assert.Equal(expected, c.CharToInt());

    /// <summary>
    /// "00" is false, so the text is compared and not its numeric value. Null is a legal receiver
    /// because the helper is an extension method.
    /// </summary>
    [Theory]
    [InlineData("0", true)]
    [InlineData("00", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Is_zero(string? text, bool expected) => Assert.Equal(expected, text.IsZero());

    [Fact]
    public void Copy_to_copies_everything_and_nothing_from_an_empty_input()
    {
        var bytes = Enumerable.Range(0, 40_000).Select(i => (byte)i).ToArray();
        using var input = new MemoryStream(bytes);
        using var output = new MemoryStream();
        // Called through the class because input.CopyTo(output) would pick the method that Stream
        // itself declares.
        StreamExtensions.CopyTo(input, output);
        Assert.Equal(bytes, output.ToArray());

        using var empty = new MemoryStream();
        using var nothing = new MemoryStream();
        StreamExtensions.CopyTo(empty, nothing);
        Assert.Equal(0, nothing.Length);
        Assert.True(input.CanRead);
    }

    [Fact]
    public void Multi_key_dictionary_creates_on_read_but_not_on_contains()
    {
        var dict = new MultiKeyDictionary<string, int, string>();
        Assert.False(dict.ContainsKey("a", 1));
        Assert.Equal(0, dict.Count);
        dict["a"][1] = "one";
        Assert.True(dict.ContainsKey("a", 1));
        Assert.False(dict.ContainsKey("a", 2));
        // Merely reading a missing outer key stores an inner dictionary, which raises Count, the
        // number of outer keys, to 2.
        _ = dict["b"];
        Assert.Equal(2, dict.Count);
    }

    [Fact]
    public void Safe_active_and_layers_walk_the_scene_tree()
    {
        using var host = new EngineHost(new HeadlessBackend());
        host.Open();
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var grandchild = new SceneObject("grandchild", child.Transform);

        root.SetSafeActive(true);
        Assert.True(root.ActiveSelf);
        root.SetSafeActive(false);
        Assert.False(grandchild.ActiveInHierarchy);

        // The root is inactive by now, so the layer change has to reach inactive descendants too.
        root.ChangeLayers(5);
        Assert.All(new[] { root, child, grandchild }, o => Assert.Equal(5, o.Layer));
    }
}
