using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Building.Objects;

/// <summary>Which object template shows an item in a production slot.</summary>
public sealed record RawMaterialTemplate(string Id, Func<Transform, SceneObject> Template);

/// <summary>The look of a slot in one state: 0 empty, 1 item in work, 2 finished product.</summary>
public sealed record WorkbenchRawMaterialState(bool Active, Vector3 Position, Vector3 Rotation, Vector3 Scale);

/// <summary>A line along which a production bench spreads its slots.</summary>
public sealed class WorkbenchGardenBed
{
    public Transform Transform { get; set; } = null!;

    public float Length { get; set; }

    public Vector3 PointFrom => Vector3.Transform(Transform.LocalPosition + (-Vector3.UnitZ * Length / 2), Transform.LocalRotation);

    public Vector3 PointTo => Vector3.Transform(Transform.LocalPosition + (Vector3.UnitZ * Length / 2), Transform.LocalRotation);
}

/// <summary>One made slot of a production bench: the copy it shows and where it stands.</summary>
public sealed class WorkbenchRawMaterialSlot
{
    public string InstanceId { get; set; } = string.Empty;

    public SceneObject? Instance { get; set; }

    public Transform? InstanceTransform { get; set; }

    public Vector3 InstanceScale { get; set; } = Vector3.One;

    public Vector3 Position { get; set; }

    public Vector3 Rotation { get; set; }

    public int State { get; set; }
}

/// <summary>A production bench's parts: the item copies, their templates, slots and beds.</summary>
public sealed class WorkbenchProductionContainer : WorkbenchStructureContainer
{
    public SceneObject ParentObject { get; set; } = null!;

    public Transform ParentTransform { get; set; } = null!;

    public List<RawMaterialTemplate> RawMaterialTemplates { get; } = [];

    public int SlotsCount { get; set; }

    public Vector2 RandomRotation { get; set; }

    public float RandomShift { get; set; }

    public List<WorkbenchRawMaterialState> RawMaterialsStates { get; } = [];

    public bool SimplePosition { get; set; }

    public List<WorkbenchGardenBed> GardenBeds { get; } = [];
}
