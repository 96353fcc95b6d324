/*
 * Counts frame time up to a duration taken from the wall controller, holding the character at
 * speed 0 on each step. Update emits the particles signal once, then at the end asks
 * TryRemoveBombFromPlayer for a bomb; only when that succeeds does it drop the wall, advance the
 * task and send the location event. OnCompleted runs either way, so the queue moves on.
 */
using System.Globalization;
using System.Numerics;
using Vesk.Content;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.Models.Items;
using Vesk.Models.Progression;

namespace Vesk.Models.Activities;

/// <summary>
/// Blowing up a wall with a carried bomb: the explosion shows 0.1 s before the end, and at the end a
/// fitting bomb is used up and the wall falls. Without a bomb by then the wall stands.
/// </summary>
public sealed class DestroyWallActivity : CharacterActivity
{
    public const string Key = "destroy_wall";
    /// <summary>
    /// Single-precision 0.1 widened to double; with a duration of 3 the signal is due from about
    /// 2.9 s.
    /// </summary>
    private const double ParticlesLead = 0.1f;

    private readonly References _refs;
    private readonly IWallController _wallController;
    private readonly double _duration;
    private readonly Vector3 _wallPosition;
    private readonly string _wallDestroySound;
    private readonly QoSignalEmitter _showParticlesSignal = new(false);
    private bool _isWallDestroyed;
    private double _elapsedTime;
    private bool _isParticlesShowed;

    public DestroyWallActivity(CharacterModel character, IWallController wallController)
        : base(Key, character)
    {
        _refs = QoInjector.Require<References>();
        _wallController = wallController;
        // Duration and position are fixed here for the whole run, while the wall's tier is read
        // again at each bomb lookup.
        _duration = wallController.DestroyDuration;
        _wallPosition = wallController.Position;
        _wallDestroySound = string.Format(CultureInfo.InvariantCulture, "explosion_wall{0}", wallController.Tier);
    }

    public IWallController WallStructureController => _wallController;

    public double Duration => _duration;

    public bool IsWallDestroyed => _isWallDestroyed;

    public Vector3 WallPosition => _wallPosition;

    /// <summary>
    /// Not clamped: the last step may overshoot, as 3.06 of 3 gives 1.02.
    /// </summary>
    public double Progress => _elapsedTime / _duration;

    public string WallDestroySound => _wallDestroySound;

    public QoSignal ShowParticlesSignal => _showParticlesSignal;

    public int BombTier =>
        Character.GetSuitableBomb(_wallController.Tier) is { } bomb ? _refs.Items.Get<BombItemDescription>(bomb.Id)!.Tier : 0;

    public bool TryRemoveBombFromPlayer()
    {
        if (Character.GetSuitableBomb(_wallController.Tier) is not { } bomb)
        {
            return false;
        }

        Character.Inventories.RemoveStackAmount(bomb.Id, 1);
        return true;
    }

    public override void Init()
    {
    }

    public override void Update(double deltaTime)
    {
        _elapsedTime += deltaTime;
        Character.ChangeSpeed(0);
        // One long step can pass both thresholds; the signal then still goes out before the wall
        // falls.
        if (_elapsedTime >= _duration - ParticlesLead && !_isParticlesShowed)
        {
            _isParticlesShowed = true;
            _showParticlesSignal.Emit();
        }

        if (_elapsedTime < _duration)
        {
            return;
        }

        if (TryRemoveBombFromPlayer())
        {
            _wallController.DestroyWall();
            (Core?.Player?.Get<TaskCollection>("tasks"))?.Advance("destroy", "wall", 1);
            ActivityWorld.Current?.DispatchLocationEvent("explosion");
            // Set before OnCompleted, so a completion handler can tell a fallen wall from a
            // missing bomb.
            _isWallDestroyed = true;
        }

        OnCompleted();
    }
}
