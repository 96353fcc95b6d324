using Vesk.Content.Factories;
using Vesk.Models.Activities;
using Vesk.Play.Activities;

namespace Vesk.Play;

/// <summary>The activity views of the location scene, by the activity's type key.</summary>
public static class PlayFactories
{
    /// <summary>Keys whose own views are made elsewhere; until they are registered the stand-in shows them.</summary>
    public static readonly IReadOnlyList<string> StandInKeys =
        [GatheringAction.Key, "simple_attack", PukeActivity.Key, StartleActivity.Key, UnlockChestActivity.Key, FollowActivity.Key, "destroy_wall"];

    public static void Register(FactoryBuilder factory)
    {
        factory.AddVariant<IActivityView, IdleActivityView>(IdleAction.Key);
        factory.AddVariant<IActivityView, MoveActivityView>(MoveAction.Key);
        factory.AddVariant<IActivityView, MovePathActivityView>(MovePathAction.Key);
        var known = factory.KeysOf(typeof(IActivityView));
        foreach (var key in StandInKeys)
        {
            if (!known.Contains(key))
            {
                factory.AddVariant<IActivityView, ActivityStandInView>(key);
            }
        }
    }
}
