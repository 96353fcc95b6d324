/*
 * Animates a burst of sparks and a flash from a single age value, where a negative age means
 * hidden and zero or more means playing. Explode and ExplodeHide set the age and redraw at once,
 * Update advances it while a burst plays, and Draw derives visibility, position, fade and scale
 * from it. The sounds do not depend on the age and have to be asked for separately.
 */
using System.Numerics;
using Vesk.App.View.Sounds;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.Dialogs.Store;

/// <summary>The burst beside the crate: sparks that fly out and fade, and the burst's two sounds.</summary>
public sealed class GachaExplosionController : Component
{
    public const float SparkLife = 0.7f;

    private readonly QoInjector.Lazy<SoundManager> _lazyAudio = new();
    private float _age = -1f;

    /// <summary>The sparks, each with the direction it flies in (the particle systems of the burst).</summary>
    public List<(Image Spark, Vector2 Direction)> Particles { get; } = [];

    public Image? Flash { get; set; }

    public void Explode()
    {
        _age = 0f;
        Draw();
    }

    public void ExplodeHide()
    {
        _age = -1f;
        Draw();
    }

    public void PlayExplosionSound() => Play(Sound.GachaExplosion);

    public void PlayAppearSound() => Play(Sound.GachaAppear);

    protected override void Start() => ExplodeHide();

    protected override void Update()
    {
        if (_age < 0f)
        {
            return;
        }

        _age += Time.DeltaTime;
        // The frame that passes 0.7 seconds sets the age back to -1 before drawing, so Draw hides
        // the burst and t never exceeds 1, which would make the alphas negative.
        if (_age > SparkLife)
        {
            _age = -1f;
        }

        Draw();
    }

    private void Draw()
    {
        var playing = _age >= 0f;
        var t = playing ? _age / SparkLife : 0f;
        foreach (var (spark, direction) in Particles)
        {
            spark.SceneObject.SetActive(playing);
            // A unit direction starts 60 out and ends at 380; at t = 0.5 the spark is at 220 with
            // alpha 0.5.
            spark.RectTransform.AnchoredPosition = direction * (60f + (320f * t));
            spark.Color = spark.Color with { A = 1f - t };
        }

        if (Flash != null)
        {
            Flash.SceneObject.SetActive(playing);
            Flash.Color = Flash.Color with { A = 0.8f * (1f - t) };
            Flash.RectTransform.Transform.LocalScale = Vector3.One * (0.6f + (1.6f * t));
        }
    }

    private void Play(string sound)
    {
        // With no SoundManager bound the sound is skipped and the lazy reference is never
        // resolved.
        if (QoInjector.IsBound<SoundManager>())
        {
            _lazyAudio.Instance.PlaySound(sound, false);
        }
    }
}
