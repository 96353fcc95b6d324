using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Play.Animation;
using Vesk.Play.Tuning;

namespace Vesk.Previews.GameScenes;

/// <summary>One body of the animator rig: plays its action again whenever it has run out, its caption under it.</summary>
internal sealed class RigSlot : Component
{
    private float _wait;

    public PlayerTuner Tuner { get; set; } = null!;

    public CharacterAnimatorController? Driver { get; set; }

    public Action<RigSlot> Play { get; set; } = _ => { };

    public float Interval { get; set; } = 2f;

    public RectTransform? Caption { get; set; }

    public Camera? Camera { get; set; }

    public Canvas? Canvas { get; set; }

    /// <summary>The action clips' sound cue: the rig is silent.</summary>
    public void PlayActionSound()
    {
    }

    protected override void Update()
    {
        _wait -= Time.DeltaTime;
        if (_wait <= 0)
        {
            Play(this);
            _wait = Interval;
        }

        Driver?.AfterFrame(Time.DeltaTime);
        if (Caption != null && Camera != null)
        {
            var screen = Camera.WorldToScreenPoint(Transform.Position - new Vector3(0, 0.25f, 0));
            var scale = Canvas?.ScaleFactor ?? 1;
            Caption.AnchoredPosition = new Vector2(screen.X, screen.Y) / (scale > 0 ? scale : 1);
        }
    }
}
