using Vesk.Models.Characters;
using Vesk.Foundation;

namespace Vesk.App.Flow.Systems;

/// <summary>Advances every character's current activity (or its idle one) every frame.</summary>
public sealed class ActivitySystem : GameSystem<CharacterModel>
{
    protected override void Update(CharacterModel item, double deltaTime) => item.Actions.Peek().Update(deltaTime);
}
