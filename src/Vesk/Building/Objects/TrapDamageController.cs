using Vesk.App.View;
using Vesk.Engine.Physics;
using Vesk.Models.Characters;
using Vesk.Play.Targeting;
using Vesk.Building.Model;

namespace Vesk.Building.Objects;

/// <summary>
/// The trap's trigger: hits a character once each time it steps in, unless a wall stands between. Away from
/// home it hurts only the player; at home it hurts every character.
/// </summary>
public sealed class TrapDamageController : ControllerBase, ITriggerEnterHandler
{
    private StructureView? _structureView;
    private IBuilding? _building;
    private bool _inited;

    /// <summary>Whether the scene is the home location; asked when a character steps in.</summary>
    public Func<bool> IsHomeLocation { get; set; } = () => false;

    public bool IsInited => _inited;

    public IBuilding? Building => _building;

    public void Init(StructureView view, IBuilding building)
    {
        _structureView = view;
        _building = building;
        _inited = true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!_inited || other.GetComponent<DoorTriggerController>() is not { } trigger || trigger.CharacterModel is not { } target)
        {
            return;
        }

        if (target.Avatar?.Id != "player" && !IsHomeLocation())
        {
            return;
        }

        var at = Transform.Position;
        if (RaycastHelper.IsWallOnTheWay(target.Position, at))
        {
            return;
        }

        target.Hit(_structureView?.DamageTrap ?? 0, at, DamageSource.TRAP, null, 0, null, string.Empty);
    }

    public override void Dispose()
    {
    }
}
