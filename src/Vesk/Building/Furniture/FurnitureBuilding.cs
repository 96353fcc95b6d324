using Vesk.Foundation;
using Vesk.Building.Model;

namespace Vesk.Building;

/// <summary>
/// The base of every furniture kind: its builder model and the builder's rotation index
/// ("rotation"), which the model stores and never applies to the footprint.
/// </summary>
public abstract class FurnitureBuilding : Foundation.Building, IFurnitureBuilding
{
    private readonly QoSchemeValue<int> _rotation = new(0);

    protected FurnitureBuilding(string id, IBuilderModel builder)
        : base(id)
    {
        Builder = builder;
        AddEntry("rotation", _rotation);
    }

    public IBuilderModel Builder { get; }

    public override void AttachData(string dataKey, Dictionary<string, object?> parentNode)
    {
        TakeOldValueKey(parentNode, dataKey, "rotation");
        base.AttachData(dataKey, parentNode);
    }

    public abstract FurnitureBuildingDescription Description { get; }

    public int Rotation => _rotation.Value;

    public virtual bool CheckRemove() => true;

    public virtual void Init()
    {
    }

    public void SetRotation(int rotation)
    {
        _rotation.Value = rotation;
        ChangedEmitter.Emit();
    }
}
