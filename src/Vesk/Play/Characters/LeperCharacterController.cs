using Vesk.Models.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Characters;

/// <summary>A leper: its body is chosen from its seed and merged once, without a painted texture.</summary>
public sealed class LeperCharacterController : CharacterController
{
    /// <summary>The parts of a seed: one bit each for head, chest and hands; the pants repeat the hands' bit.</summary>
    public static int[] BodypartsOf(int seed)
    {
        var s = Math.Max(0, seed);
        return [s % 2, (s >> 1) % 2, (s >> 2) % 2, (s >> 2) % 2];
    }

    public override void Init(BattleController battleController, CharacterModel model)
    {
        base.Init(battleController, model);
        if (battleController.LeperGenerationController is { } generator && CharacterContainer.MeshRenderer is { } renderer)
        {
            generator.CombineMesh([renderer], BodypartsOf(model.Seed));
        }
    }
}
