using System.Globalization;
using System.Numerics;
using Vesk.App.View.Pooling;
using Vesk.App.View.Sounds;
using Vesk.Engine.Scenes;
using Vesk.Location.Targets;
using Vesk.Models.Activities;
using Vesk.Models.Characters;
using Vesk.Play.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Activities;

/// <summary>
/// Blowing up a wall: the use pose, the fuse burning with a bar over the wall, the camera drawn in, the
/// explosion just before the end and, when the wall falls, its sound and a shake. A creature's hit
/// clears the queue and the wall stands.
/// </summary>
public sealed class DestroyWallActivityView : CharacterActivityView<DestroyWallActivity>
{
    public const string FuseSound = "explosion_fuse";
    public const string ExplosionKeyPrefix = "explosion_tier_";
    private static readonly Vector3 _barOffset = new(0, 1, 0);

    private readonly Action<HitData> _onHit;
    private readonly Action _onParticles;
    private CharacterModel? _characterModel;
    private LootChestProgressBarController? _progressBar;
    private ISoundChannel? _soundChannel;
    private bool _particlesBound;

    public DestroyWallActivityView(BattleController battleController, CharacterController character, DestroyWallActivity activity)
        : base(battleController, character, activity)
    {
        _onHit = OnHit;
        _onParticles = OnParticles;
    }

    public LootChestProgressBarController? ProgressBar => _progressBar;

    protected override void OnStart()
    {
        _characterModel = Activity.Character;
        _characterModel.HitSignal.Bind(_onHit);
        Character.AnimatorController?.UseContainer();
        if (Activity.WallStructureController is ITargetController wall)
        {
            _progressBar = LootChestProgressBars.Show(BattleController, wall.Transform, Activity.Duration, 1, _barOffset);
        }

        Activity.ShowParticlesSignal.Bind(_onParticles);
        _particlesBound = true;
        _soundChannel = PlayFlat(FuseSound);
    }

    protected override void OnComplete() => Finish();

    protected override void OnDispose() => Finish();

    protected override void OnUpdate()
    {
        Character.UpdateSpeed();
        ActionZoom.Set(BattleController, Activity.Progress);
    }

    private void OnParticles()
    {
        var tier = Activity.BombTier;
        if (tier == 0 || Cache is not { } cache)
        {
            return;
        }

        var effect = cache.Take<PoolItemController>(CacheType.Object, ExplosionKeyPrefix + tier.ToString(CultureInfo.InvariantCulture));
        effect.InnerInit();
        effect.Transform.Position = Activity.WallPosition + Vector3.UnitY;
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
        if (_particlesBound)
        {
            Activity.ShowParticlesSignal.Tear(_onParticles);
            _particlesBound = false;
        }

        _soundChannel?.Stop();
        _soundChannel = null;
        if (Activity.IsWallDestroyed && _characterModel != null)
        {
            PlayFlat(Activity.WallDestroySound);
            ActionZoom.Shake(BattleController, 1, 0.25f, 10);
        }

        if (_characterModel != null)
        {
            _characterModel.HitSignal.Tear(_onHit);
            _characterModel = null;
        }

        Character.AnimatorController?.StopActionStance();
    }

    private static VeskCacheProvider? Cache => App.View.ViewProviders.Cache;
}
