using System.Globalization;
using System.Numerics;
using Vesk.App.View.Pooling;
using Vesk.App.View.Sounds;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>
/// Blowing up a wall: the use pose, the fuse burning with a bar over the wall, the camera drawn in, the
/// explosion just before the end and, when the wall falls, its sound and a shake. A creature's hit
/// clears the queue and the wall stands.
/// </summary>
public sealed class DestroyWallActivityView : TimedUseActivityView<DestroyWallActivity>
{
    public const string FuseSound = Sound.Fuse;
    public const string ExplosionKeyPrefix = ExplosionEffects.KeyPrefix;
    private static readonly Vector3 _barOffset = new(0, 1, 0);

    private readonly Action _onParticles;
    private ISoundChannel? _soundChannel;
    private bool _particlesBound;

    public DestroyWallActivityView(BattleController battleController, CharacterController character, DestroyWallActivity activity)
        : base(battleController, character, activity)
    {
        _onParticles = OnParticles;
    }

    protected override double Progress => Activity.Progress;

    protected override void OnStart()
    {
        base.OnStart();
        if (Activity.WallStructureController is ITargetController wall)
        {
            ShowBar(wall.Transform, Activity.Duration, 1, _barOffset);
        }

        Activity.ShowParticlesSignal.Bind(_onParticles);
        _particlesBound = true;
        _soundChannel = PlayFlat(FuseSound);
    }

    // May run more than once (a hit, then the disposal): every step tolerates a second run.
    protected override void OnFinish()
    {
        if (_particlesBound)
        {
            Activity.ShowParticlesSignal.Tear(_onParticles);
            _particlesBound = false;
        }

        _soundChannel?.Stop();
        _soundChannel = null;
        if (Activity.IsWallDestroyed && IsBound)
        {
            PlayFlat(Activity.WallDestroySound);
            ActionZoom.Shake(BattleController, 1, 0.25f, 10);
        }
    }

    private void OnParticles()
    {
        var tier = Activity.BombTier;
        if (tier == 0 || Cache is not { } cache)
        {
            return;
        }

        var effect = cache.Take<ExplosionEffectController>(CacheType.Object, ExplosionEffects.Key(tier));
        effect.InnerInit();
        effect.Transform.Position = Activity.WallPosition + Vector3.UnitY;
        effect.Play();
    }

    private static VeskCacheProvider? Cache => App.View.ViewProviders.Cache;
}
