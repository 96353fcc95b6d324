using System.Globalization;
using Vesk.Foundation;

namespace Vesk.Building.Model;

/// <summary>A foundament or wall: its kind and the index of its current grade ("grade").</summary>
public class GradeableBuilding : Foundation.Building, IGradeableBuilding
{
    public const string FirstTier = "tier1";

    private readonly QoSchemeValue<int> _grade = new(0);

    public GradeableBuilding(string id, GradeableBuildingDescription description)
        : base(id)
    {
        Description = description;
        AddEntry("grade", _grade);
    }

    public GradeableBuildingDescription Description { get; }

    public override void AttachData(string dataKey, Dictionary<string, object?> parentNode)
    {
        TakeOldValueKey(parentNode, dataKey, "grade");
        base.AttachData(dataKey, parentNode);
    }

    public int GradeIndex => _grade.Value;

    // A saved index beyond the kind's grades (the data lost a grade) reads as its last one.
    public IGradeDescription CurrentGradeDescription => Description.Grades[Math.Clamp(GradeIndex, 0, Description.Grades.Count - 1)];

    public IGradeDescription? NextGradeDescription => GradeIndex + 1 < Description.Grades.Count ? Description.Grades[GradeIndex + 1] : null;

    /// <summary>The floor level a foundament gives: its grade index + 1.</summary>
    public int Level => GradeIndex + 1;

    /// <summary>Run once when the player builds it: the first tier counts for tasks and reports.</summary>
    public void Build()
    {
        BuildingServices.AdvanceTasks(Description.Structure, FirstTier, 1);
        BuildingServices.Analytics?.TrackBuild(Description.Structure, Id, 1);
    }

    public void Grade()
    {
        _grade.Value = GradeIndex + 1;
        ChangedEmitter.Emit();
        var level = GradeIndex + 1;
        BuildingServices.AdvanceTasks(Description.Structure, "tier" + level.ToString(CultureInfo.InvariantCulture), 1);
        BuildingServices.Analytics?.TrackBuild(Description.Structure, Id, level);
    }

    public void SetGrade(int gradeIndex)
    {
        _grade.Value = gradeIndex;
        ChangedEmitter.Emit();
    }
}
