/*
 * Checks that building records with the older "value" key still load. Each test builds through the
 * model, saves, reads the save into plain dictionaries, edits the keys there, then writes and
 * loads it again. Buildings finds the records anywhere in the document, and Rename moves one key
 * on each of them.
 */
using Vesk.Building;
using Vesk.Documents;

namespace Vesk.Tests.Building;

/// <summary>Saves of the first build kept a floor's or wall's grade and a furniture piece's rotation under "value".</summary>
public class OldSaveKeysTests : BuildingTestWorld
{
    [Fact]
    public void Grades_and_rotations_under_the_old_key_are_read_and_written_back_under_the_new_one()
    {
        Builder.BuildFoundament(Player, 1, 1, Floor);
        Builder.FoundamentGrade(Player, 1, 1);
        Builder.BuildWall(Player, 3, 2, Wall);
        Builder.BuildFoundament(Player, 4, 4, Floor);
        // Rotation 3 and the upgraded floor's grade 1 are not zero, so a key that was not read
        // would show up as a wrong value.
        Place<ContainerFurnitureBuilding>("storage_box", 4, 4).SetRotation(3);
        var document = VeskBinaryFormat.Read(Save())!;
        var renamed = Rename(document, "grade") + Rename(document, "rotation");
        // Two floors and a wall carry grades. Without this guard the test could pass on a document
        // in which nothing had been renamed.
        Assert.True(renamed >= 3, $"only {renamed} keys renamed");

        Load(VeskBinaryFormat.Write(document));
        Assert.Equal(1, Builder.GetFoundamentModel(1, 1)!.GradeIndex);
        Assert.Equal(0, Builder.GetWallModel(3, 2)!.GradeIndex);
        Assert.Equal(3, ((FurnitureBuilding)Builder.GetFurnitureModel(4, 4)!).Rotation);

        // Written back under today's keys, the old one gone.
        var saved = VeskBinaryFormat.Read(Save())!;
        // Used as a counter here: it returns how many records still hold "value".
        Assert.Equal(0, Rename(saved, "value"));
    }

    [Fact]
    public void The_new_key_wins_over_an_old_one_beside_it()
    {
        Builder.BuildFoundament(Player, 1, 1, Floor);
        Builder.FoundamentGrade(Player, 1, 1);
        var document = VeskBinaryFormat.Read(Save())!;
        foreach (var building in Buildings(document).Where(b => b.ContainsKey("grade")))
        {
            // Differs from the floor's grade of 1, so the result tells which of the two keys was
            // read.
            building["value"] = 0;
        }

        Load(VeskBinaryFormat.Write(document));
        Assert.Equal(1, Builder.GetFoundamentModel(1, 1)!.GradeIndex);
    }

    // The buildings of the document (records with a cell), with the key moved to "value"; how many moved.
    private static int Rename(Dictionary<string, object?> document, string key)
    {
        var moved = 0;
        foreach (var building in Buildings(document).Where(b => b.ContainsKey(key)))
        {
            building["value"] = building[key];
            building.Remove(key);
            moved++;
        }

        return moved;
    }

    /// <summary>
    /// Walks records and lists depth first. A record is yielded before its children are copied, so
    /// a caller may add or remove its keys inside the loop without breaking the walk.
    /// </summary>
    private static IEnumerable<Dictionary<string, object?>> Buildings(object? node)
    {
        var children = node switch
        {
            Dictionary<string, object?> record => record.Values,
            List<object?> list => (IEnumerable<object?>)list,
            _ => [],
        };
        if (node is Dictionary<string, object?> cell && cell.ContainsKey("x") && cell.ContainsKey("y"))
        {
            yield return cell;
        }

        foreach (var child in children.ToList())
        {
            foreach (var found in Buildings(child))
            {
                yield return found;
            }
        }
    }
}
