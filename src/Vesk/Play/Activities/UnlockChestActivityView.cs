using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>
/// Working a chest's lock: the use pose, a bar over the chest for its unlock time and the camera drawn in.
/// A creature's hit or sneaking away clears the whole queue and leaves the chest locked.
/// </summary>
public sealed class UnlockChestActivityView : TimedUseActivityView<UnlockChestActivity>
{
    public UnlockChestActivityView(BattleController battleController, CharacterController character, UnlockChestActivity activity)
        : base(battleController, character, activity)
    {
    }

    protected override double Progress => Activity.Progress;

    protected override void OnStart()
    {
        base.OnStart();
        var view = Activity.LootModel.Description.View;
        if (Activity.LootController is ITargetController chest)
        {
            ShowBar(chest.Transform, Activity.LootModel.Description.UnlockDuration, view.LootProgressBarScale, view.LootProgressBarOffset);
        }
    }

    protected override void OnUpdate()
    {
        if (Activity.Character.IsSneaking)
        {
            Abort();
            return;
        }

        base.OnUpdate();
    }
}
