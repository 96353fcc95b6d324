/*
 * Raises the alarm at the start and screams when the action sound is asked for, keeping the
 * scream's channel so that the death handler can cut it short. The turn towards the player is
 * written to the model's rotation at those two moments, not on each update. The death handler is
 * attached on start and detached on completion or disposal.
 */
using System.Numerics;
using Vesk.App.View.Effects;
using Vesk.App.View.Sounds;
using Vesk.Foundation;
using Vesk.Models.Activities;
using Vesk.Play.Characters;
using Vesk.Play.Controls;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>
/// A witch startled: her alarm and startle pose, a scream at the clip's sound moment, always facing the
/// player; the scream stops when she dies. The activity never ends by itself.
/// </summary>
public sealed class StartleActivityView : CharacterActivityView<StartleActivity>
{
    public const float MaxVibrationDistance = 15;
    public const string AlertSound = "witch_alert";

    private readonly Action<CharacterController> _onDead;
    private ISoundChannel? _screamChannel;

    public StartleActivityView(BattleController battleController, CharacterController character, StartleActivity activity)
        : base(battleController, character, activity)
    {
        _onDead = OnDead;
    }

    public override void PlayActionSound()
    {
        // A missing player and a dead one both end here, with neither scream nor turn.
        if (BattleController.FindActivityPlayer() is not { IsDead: false })
        {
            return;
        }

        _screamChannel = Character.PlaySound(WitchScreamPool.WitchScream);
        TurnToPlayer();
    }

    protected override void OnStart()
    {
        Character.Startle();
        Character.PlaySound(AlertSound);
        Character.OnDead += _onDead;
        TurnToPlayer();
    }

    protected override void OnComplete() => Character.OnDead -= _onDead;

    protected override void OnDispose() => Character.OnDead -= _onDead;

    protected override void OnUpdate()
    {
    }

    /// <summary>
    /// The channel is still null if she dies before screaming, so there may be nothing to stop.
    /// </summary>
    private void OnDead(CharacterController controller)
    {
        _screamChannel?.Stop();
        _screamChannel = null;
    }

    private void TurnToPlayer()
    {
        if (BattleController.FindActivityPlayer() is not { } player)
        {
            return;
        }

        var direction = player.Position - Activity.Character.Position;
        // Height is dropped so that she turns without tilting: an offset of (3, 2, 4) becomes (3,
        // 0, 4), normalized to (0.6, 0, 0.8).
        direction.Y = 0;
        // With no horizontal distance there is no direction to normalize, so she keeps her present
        // rotation.
        if (direction.LengthSquared() > 0)
        {
            Activity.Character.SetRotation(Vector3.Normalize(direction).RotationVector());
        }
    }
}
