/*
 * Requests the character's sounds and runs its idle growl loop. Requests raise SoundRequested
 * first and then go to the SoundManager if one is registered, so listeners hear of a sound even
 * when nothing plays it. Init starts the loop through StartIdleSound and Tick steps it; as Tick
 * returns for a dead character, death ends it.
 */
using Vesk.App.View.Sounds;
using Vesk.Foundation;
using Vesk.Play.Activities;

namespace Vesk.Play.Characters;

public partial class CharacterController
{
    private const float StepSpeedThreshold = 0.1f;

    /// <summary>
    /// Seconds until the next growl; a negative value means the loop is off.
    /// </summary>
    private float _idleSoundWait = -1;
    private ISoundChannel? _aggressionSoundChannel;

    public ISoundChannel? PlaySound(string id)
    {
        SoundRequested?.Invoke(id);
        return QoInjector.Inject<SoundManager>(false)?.PlaySound(id, CharacterContainer.Transfrom, true, false);
    }

    public void PlaySoundPeak(string id, float peak)
    {
        SoundRequested?.Invoke(id);
        QoInjector.Inject<SoundManager>(false)?.PlaySoundPeak(id, CharacterContainer.Transfrom, true, peak);
    }

    /// <summary>
    /// A null or empty list gives null, which the callers take as nothing to play.
    /// </summary>
    public string? GetRandomSound(IReadOnlyList<string>? sounds) =>
        sounds is { Count: > 0 } ? sounds[_battleController.Random.Index(sounds.Count)] : null;

    /// <summary>The walk clips' footfall: sneaking steps, floor boards or the ground.</summary>
    public void PlaySoundStep()
    {
        // Tests the smoothed speed, so a clip still blending out as the body comes to rest makes
        // no footfall below the threshold.
        if (_currentSpeed < StepSpeedThreshold || _avatarViewDescription == null)
        {
            return;
        }

        var list = Model.IsSneaking ? _avatarViewDescription.StepSound : _isOnFloor ? _avatarViewDescription.FloorSound : _avatarViewDescription.RunSound;
        if (GetRandomSound(list) is { } sound)
        {
            PlaySound(sound);
        }
    }

    public void PlayActionSound()
    {
        if (!_disposed && !IsDead && _currentActivityView is { IsCompleted: false, IsPlaying: true } view)
        {
            view.PlayActionSound();
        }
    }

    private void StartIdleSound()
    {
        var view = _avatarViewDescription;
        // The loop needs at least one sound and two times, because NextIdleWait reads the first
        // two entries as its range.
        _idleSoundWait = view is { AgressionSound.Count: > 0, AgressionSoundTime.Count: >= 2 } ? NextIdleWait() : -1;
    }

    private void StopIdleSound()
    {
        _aggressionSoundChannel?.Stop();
        _aggressionSoundChannel = null;
    }

    // The growl loop, stepped with the frame: ends at death, and for good once the character is startled.
    private void TickIdleSound(float deltaTime)
    {
        if (_idleSoundWait < 0)
        {
            return;
        }

        // A wait of 0.02 less a frame of 0.03 leaves -0.01, which falls through to the growl. That
        // negative is replaced below before the next frame could read it as off.
        _idleSoundWait -= deltaTime;
        if (_idleSoundWait > 0)
        {
            return;
        }

        if (_currentActivityView is ActivityView<Models.Activities.StartleActivity> or ActivityStandInView { Activity: Models.Activities.StartleActivity })
        {
            _idleSoundWait = -1;
            return;
        }

        if (GetRandomSound(_avatarViewDescription!.AgressionSound) is { } sound)
        {
            _aggressionSoundChannel = PlaySound(sound);
        }

        _idleSoundWait = NextIdleWait();
    }

    private float NextIdleWait()
    {
        var times = _avatarViewDescription!.AgressionSoundTime;
        return _battleController.Random.Range(times[0], times[1]);
    }
}
