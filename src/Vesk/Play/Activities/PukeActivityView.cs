/*
 * Starts a sound, a pose and a pooled progress bar together, with the bar timed by the activity's
 * own duration. Completion and disposal share one method that ends the pose and gives the bar
 * back.
 */
using System.Numerics;
using Vesk.Models.Activities;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>Being sick: the retching pose and its sound, and a bar over the character for the three seconds.</summary>
public sealed class PukeActivityView : CharacterActivityView<PukeActivity>
{
    public const string VomitSound = "player_vomit";
    public const float BarScale = 0.75f;
    public static readonly Vector3 BarOffset = new(0, 130, 0);

    private readonly PukeActivity _activity;
    private LootChestProgressBarController? _progressBar;

    public PukeActivityView(BattleController battleController, CharacterController character, PukeActivity activity)
        : base(battleController, character, activity)
    {
        _activity = activity;
    }

    public LootChestProgressBarController? ProgressBar => _progressBar;

    protected override void OnStart()
    {
        PlayFlat(VomitSound);
        Character.AnimatorController?.Puke();
        // Null where the scene has no pool, HUD canvas or camera; the pose and sound then run
        // without a bar.
        _progressBar = LootChestProgressBars.Show(BattleController, Character.CharacterContainer.Transfrom, _activity.Duration, BarScale, BarOffset);
    }

    protected override void OnComplete() => Finish();

    protected override void OnDispose() => Finish();

    protected override void OnUpdate() => Character.UpdateSpeed();

    /// <summary>
    /// Tolerates a second run: the release sets the field to null, so a later call finds no bar to
    /// return.
    /// </summary>
    private void Finish()
    {
        Character.AnimatorController?.StopActionStance();
        LootChestProgressBars.Release(ref _progressBar);
    }
}
