/*
 * Checks the JSON that ChestsExporter writes from a hand-built scene. Children of the chest and
 * decoration nodes are matched by name to records in the two config strings, then counted and
 * listed with their places under the record's key. The tests build the children with Child, call
 * GetJSON and parse the text again to look inside.
 */
using System.Numerics;
using Vesk.Content.Raw;
using Vesk.Engine.Scenes;
using Vesk.Location.Design;
using Vesk.Location.Objects;

namespace Vesk.Tests.Location;

public class ChestsExporterTests
{
    private const string Chests = """{"crate": {"view": {"prefabs": ["Chests/crate"]}}, "crate_big": {"view": {"prefabs": ["Chests/crate_big"]}}}""";
    private const string Decors = """{"stump": {"prefab": "decor_stump"}}""";

    [Fact]
    public void Placed_chests_and_decorations_are_counted_and_placed_in_the_view_form()
    {
        var exporter = new SceneObject("exporter").AddComponent<ChestsExporter>();
        exporter.ChestsNode = new SceneObject("chests");
        exporter.DecorsNode = new SceneObject("decors");
        Child<LocationChestController>(exporter.ChestsNode, "crate_big (1)", new Vector3(4, 0, -2), 90f);
        Child<LocationChestController>(exporter.ChestsNode, "crate", new Vector3(1, 0, 1), 0f);
        // Neither this child nor the next is counted, though both names contain "crate": one has a
        // controller of another kind, the other has none.
        Child<LocationDecorController>(exporter.ChestsNode, "crate (no controller of the kind)", Vector3.Zero, 0f);
        new SceneObject("crate", exporter.ChestsNode.Transform);
        Child<LocationDecorController>(exporter.DecorsNode, "decor_stump", new Vector3(-3, 0, 5), 180f);

        var json = RawJson.ParseObject(exporter.GetJSON(Chests, Decors));

        // "crate_big (1)" contains both "crate" and "crate_big": the first record in the file wins.
        Assert.Equal(2, json.GetNode("chests")!.GetInt("crate", 0));
        var places = (List<object?>)json.GetNode("chests_places")!["crate"]!;
        // A place is x, yaw, z, with the height left out: position (4, 0, -2) turned by 90 gives
        // 4, 90, -2. Rounding absorbs the error of taking the yaw back from a quaternion.
        Assert.Equal([4.0, 90.0, -2.0], ((List<object?>)places[0]!).Select(RawValue.ToFloat).Select(v => Math.Round(v, 1)));
        // The key is the record's name "stump", not the prefab name that the object carries.
        Assert.Equal(1, json.GetNode("decors")!.GetInt("stump", 0));
        Assert.Equal(["chests", "chests_places", "decors", "decors_places"], json.Keys);
    }

    [Fact]
    public void An_empty_chest_parent_gives_empty_maps()
    {
        var exporter = new SceneObject("exporter").AddComponent<ChestsExporter>();
        // DecorsNode stays unset, and GetJSON must still answer. The chest keys are present with
        // empty maps and are not left out.
        exporter.ChestsNode = new SceneObject("chests");
        var json = RawJson.ParseObject(exporter.GetJSON(Chests, Decors));
        Assert.Empty(json.GetNode("chests")!);
        Assert.Empty(json.GetNode("chests_places")!);
    }

    private static void Child<T>(SceneObject parent, string name, Vector3 position, float yaw)
        where T : Component, new()
    {
        var child = new SceneObject(name, parent.Transform);
        child.Transform.Position = position;
        // The yaw is in degrees about the vertical axis, the unit in which the export is compared.
        child.Transform.Rotation = EulerMath.FromEuler(0f, yaw, 0f);
        child.AddComponent<T>();
    }
}
