using System.Numerics;
using Vesk.Engine.Scenes;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>
/// A timed use of something in the world: the use pose, a bar over the target while it runs and the
/// camera drawn in with its progress. A creature's hit clears the character's whole queue and ends it.
/// </summary>
public abstract class TimedUseActivityView<T> : CharacterActivityView<T>
    where T : class, ICharacterActivity
{
    private readonly Action<HitData> _onHit;
    private CharacterModel? _characterModel;
    private LootChestProgressBarController? _progressBar;

    protected TimedUseActivityView(BattleController battleController, CharacterController character, T activity)
        : base(battleController, character, activity)
    {
        _onHit = OnHit;
    }

    public LootChestProgressBarController? ProgressBar => _progressBar;

    /// <summary>How far the use has come, 0 to 1.</summary>
    protected abstract double Progress { get; }

    /// <summary>Whether the use is under way: started and not finished yet.</summary>
    protected bool IsBound => _characterModel != null;

    protected override void OnStart()
    {
        _characterModel = Activity.Character;
        _characterModel.HitSignal.Bind(_onHit);
        Character.AnimatorController?.UseContainer();
    }

    protected override void OnComplete() => Finish();

    protected override void OnDispose() => Finish();

    protected override void OnUpdate()
    {
        Character.UpdateSpeed();
        ActionZoom.Set(BattleController, Progress);
    }

    /// <summary>The bar over the target, for its whole time.</summary>
    protected void ShowBar(Transform target, double duration, float scale, Vector3 offset) =>
        _progressBar = LootChestProgressBars.Show(BattleController, target, duration, scale, offset);

    /// <summary>Ends the use, leaving the character's queue empty.</summary>
    protected void Abort()
    {
        Activity.Character.Actions.Clear();
        Finish();
    }

    /// <summary>What the use itself lets go of as it ends; called before the hit signal is let go.</summary>
    protected virtual void OnFinish()
    {
    }

    private void OnHit(HitData hit)
    {
        if (!string.IsNullOrEmpty(hit.AvatarId))
        {
            Abort();
        }
    }

    // May run more than once (a hit, then the disposal): every step tolerates a second run.
    private void Finish()
    {
        ActionZoom.Set(BattleController, 0);
        LootChestProgressBars.Release(ref _progressBar);
        OnFinish();
        if (_characterModel != null)
        {
            _characterModel.HitSignal.Tear(_onHit);
            _characterModel = null;
        }

        Character.AnimatorController?.StopActionStance();
    }
}
