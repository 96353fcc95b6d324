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
        Description = QoInjector.Require<References>().Mines.Get<MineDescription>(id)!;
        _amount = new QoSchemeValue<int>(Description.Health);
        AddEntry("amount", _amount);
    }

    public MineDescription Description { get; }

    public QoSignal<int, int> AmountChangedSignal => _amountChangedSignal;

    /// <summary>Where the scene placed the node; not saved, set anew on every visit.</summary>
    public Vector3 Position { get; private set; }

    /// <summary>Uses left. Stored as given; the gathering only lowers it by one while it is above 0.</summary>
    public int Amount
    {
        get => _amount.Value;
        set
        {
            var old = _amount.Value;
            _amount.Value = value;
            _amountChangedSignal.Emit(old, value);
            ChangedEmitter.Emit();
        }
    }

    public void SetPosition(Vector3 position) => Position = new Vector3(position.X, 0f, position.Z);

    public bool CanBeGathered() => Description.CanGather.IsTrue(GameStateAccess.DefaultContext());
}
