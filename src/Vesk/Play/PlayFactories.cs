/*
 * Ties activity keys to the view classes that present them, by registering each view as a variant
 * of IActivityView under its key. The keys are read from the activity classes and not repeated
 * here as literals, so a key changed there is followed here.
 */
using Vesk.Content.Factories;
using Vesk.Models.Activities;
using Vesk.Play.Activities;

namespace Vesk.Play;

/// <summary>The activity views of the location scene's characters, by the activity's type key.</summary>
public static class PlayFactories
{
    public static void Register(FactoryBuilder factory)
    {
        factory.AddVariant<IActivityView, IdleActivityView>(IdleAction.Key);
        factory.AddVariant<IActivityView, MoveActivityView>(MoveAction.Key);
        factory.AddVariant<IActivityView, GatheringActivityView>(GatheringAction.Key);
        factory.AddVariant<IActivityView, MovePathActivityView>(MovePathAction.Key);
        factory.AddVariant<IActivityView, UnlockChestActivityView>(UnlockChestActivity.Key);
        // The general attack view is filed under the simple weapon attack's key alone.
        factory.AddVariant<IActivityView, AttackActivityView>(SimpleWeaponAttackActivity.Key);
        factory.AddVariant<IActivityView, FollowActivityView>(FollowActivity.Key);
        factory.AddVariant<IActivityView, PukeActivityView>(PukeActivity.Key);
        factory.AddVariant<IActivityView, StartleActivityView>(StartleActivity.Key);
        factory.AddVariant<IActivityView, DestroyWallActivityView>(DestroyWallActivity.Key);
    }
}
