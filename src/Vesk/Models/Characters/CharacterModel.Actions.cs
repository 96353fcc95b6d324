using Vesk.Models.Activities;

namespace Vesk.Models.Characters;

public partial class CharacterModel
{
    private EntityActions? _actions;

    /// <summary>The character's action queue, in memory only; its default is an idle activity of this character.</summary>
    public EntityActions Actions => _actions ??= CreateActions();

    private EntityActions CreateActions()
    {
        var idle = new IdleAction(this);
        idle.Init();
        return new EntityActions(idle);
    }
}
