using Vesk.Content;
using Vesk.Content.Descriptions;
using Vesk.Content.Raw;

namespace Vesk.Building;

/// <summary>
/// The kind of one foundament or wall ("builder_foundaments", "builder_walls"): its ordered grades,
/// resolved from "builder_grades" as it is built, and the kind word its tasks and reports use.
/// </summary>
public class GradeableBuildingDescription : Description
{
    public GradeableBuildingDescription(string id, Dictionary<string, object?>? node)
        : base(id, node)
    {
        var record = node ?? [];
        var grades = References.Current.Grades;
        Grades = record.GetStringList("grades").Select(gradeId => (IGradeDescription)grades.Get<GradeDescription>(gradeId)!).ToList();
        if (Grades.Count == 0)
        {
            throw new InvalidOperationException($"Building '{id}' has no grades: a new building would have none to start at");
        }

        Structure = record.GetString("structure", string.Empty);
    }

    public IReadOnlyList<IGradeDescription> Grades { get; }

    public string Structure { get; }
}
