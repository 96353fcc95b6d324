/*
 * Keeps a character standing at a chest while time adds up to the chest's UnlockDuration. Init
 * starts the unlocking on the chest model, each Update adds the step and sets the speed to 0, and
 * the update that reaches the duration unlocks the chest before completing the activity.
 */
using Vesk.Models.Characters;
using Vesk.Models.Chests;

namespace Vesk.Models.Activities;

/// <summary>Standing at a chest until it unlocks; cleared (hit, sneaking) it leaves the chest locked.</summary>
public sealed class UnlockChestActivity : CharacterActivity
{
    public const string Key = "unlock_loot";

    private readonly IChestController _lootController;
    private readonly ChestModel _lootModel;
    private double _elapsedTime;

    public UnlockChestActivity(CharacterModel character, IChestController lootController)
        : base(Key, character)
    {
        _lootController = lootController;
        _lootModel = lootController.ChestModel;
    }

    public ChestModel LootModel => _lootModel;

    public IChestController LootController => _lootController;

    /// <summary>
    /// Can end a little above 1, because the last step is added whole: 5.1 elapsed of a duration of
    /// 5 gives 1.02.
    /// </summary>
    public double Progress => _elapsedTime / _lootModel.Description.UnlockDuration;

    public override void Init() => _lootModel.StartUnlocking();

    public override void Update(double deltaTime)
    {
        _elapsedTime += deltaTime;
        Character.ChangeSpeed(0);
        if (_elapsedTime >= _lootModel.Description.UnlockDuration)
        {
            _lootModel.Unlock();
            OnCompleted();
        }
    }
}
