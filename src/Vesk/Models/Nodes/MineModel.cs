using System.Numerics;
using Vesk.Content;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Progression;

namespace Vesk.Models.Nodes;

/// <summary>The saved state of one resource node of a location: how many uses it has left.</summary>
public class MineModel : Entity, IPositioned
{
    private readonly QoSchemeValue<int> _amount;
    private readonly QoSignalEmitter<int, int> _amountChangedSignal = new();

    public MineModel(string id)
        : base(id)
    {
        description = QoInjector.Inject<References>(true)!.Mines.Get<MineDescription>(id)!;
        _amount = new QoSchemeValue<int>(description.health);
        AddEntry("amount", _amount);
    }

    public MineDescription description { get; }

    public QoSignal<int, int> amountChangedSignal => _amountChangedSignal;

    /// <summary>Where the scene placed the node; not saved, set anew on every visit.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>Uses left. Stored as given; the gathering only lowers it by one while it is above 0.</summary>
    public int Amount
    {
        get => _amount.value;
        set
        {
            var old = _amount.value;
            _amount.value = value;
            _amountChangedSignal.Emit(old, value);
            _changedSignal.Emit();
        }
    }

    public void SetPosition(Vector3 position) => Position = new Vector3(position.X, 0f, position.Z);

    public bool CanBeGathered() => description.canGather.IsTrue(GameStateAccess.DefaultContext());
}
