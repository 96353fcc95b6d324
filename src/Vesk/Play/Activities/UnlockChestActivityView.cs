using Vesk.Engine.Scenes;
using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>
/// Working a chest's lock: the use pose, a bar over the chest for its unlock time and the camera drawn in.
/// A creature's hit or sneaking away clears the whole queue and leaves the chest locked.
/// </summary>
public sealed class UnlockChestActivityView : CharacterActivityView<UnlockChestActivity>
{
    private readonly Action<HitData> _onHit;
    private CharacterModel? _characterModel;
    private LootChestProgressBarController? _progressBar;

    public UnlockChestActivityView(BattleController battleController, CharacterController character, UnlockChestActivity activity)
        : base(battleController, character, activity)
    {
        _onHit = OnHit;
    }

    public LootChestProgressBarController? ProgressBar => _progressBar;

    protected override void OnStart()
    {
        _characterModel = Activity.Character;
        _characterModel.HitSignal.Bind(_onHit);
        Character.AnimatorController?.UseContainer();
        var view = Activity.LootModel.Description.View;
        if (Activity.LootController is ITargetController chest)
        {
            _progressBar = LootChestProgressBars.Show(BattleController, chest.Transform, Activity.LootModel.Description.UnlockDuration, view.LootProgressBarScale, view.LootProgressBarOffset);
        }
    }

    protected override void OnComplete() => Finish();

    protected override void OnDispose() => Finish();

    protected override void OnUpdate()
    {
        if (Activity.Character.IsSneaking)
        {
            Activity.Character.Actions.Clear();
            Finish();
            return;
        }

        Character.UpdateSpeed();
        ActionZoom.Set(BattleController, Activity.Progress);
    }

    private void OnHit(HitData hit)
    {
        if (!string.IsNullOrEmpty(hit.AvatarId))
        {
            Activity.Character.Actions.Clear();
            Finish();
        }
    }

    // May run more than once (a hit, then the disposal): every step tolerates a second run.
    private void Finish()
    {
        ActionZoom.Set(BattleController, 0);
        LootChestProgressBars.Release(ref _progressBar);
        if (_characterModel != null)
        {
            _characterModel.HitSignal.Tear(_onHit);
            _characterModel = null;
        }

        Character.AnimatorController?.StopActionStance();
    }
}
