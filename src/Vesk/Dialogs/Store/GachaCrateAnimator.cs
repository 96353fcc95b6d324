/*
 * Plays the crate's reveal as a state machine stepped in Update: from Idle or Open through Shake,
 * Burst and Flight, then to Open or back to Idle. Callers set triggers and bools by name, which
 * Update reads in its own pass, and can follow the run through CurrentStateTag and
 * TargetTransform's height. A stage ends once _stateTime reaches its length, and Enter starts the
 * next from 0, so a run at the default times takes at least 1.3. The crate and both target
 * transforms must be assigned before they are animated.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Store;

/// <summary>
/// The crate's animation: it idles, and on "Play" it shakes, bursts open and lets the reward fly out,
/// moving the flight point's local height from 0 to 1. While it does, its state carries the tag
/// "Playing". "Last" keeps the crate open after the final reveal.
/// </summary>
public sealed class GachaCrateAnimator : Component
{
    public const string PlayingTag = "Playing";
    public const string PlayTrigger = "Play";
    public const string LastBool = "Last";

    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private GachaCrateState _state = GachaCrateState.Idle;
    private float _stateTime;
    private Vector2 _crateHome;
    private bool _homeKnown;

    public RectTransform Crate { get; set; } = null!;

    public Image CrateImage { get; set; } = null!;

    public Engine.Ui.Sprite? OpenCrateSprite { get; set; }

    /// <summary>The point whose local height is the flight's progress.</summary>
    public RectTransform TargetTransform { get; set; } = null!;

    public RectTransform TargetSpriteTransform { get; set; } = null!;

    public GachaExplosionController? Explosion { get; set; }

    public float ShakeTime { get; set; } = 0.55f;

    public float BurstTime { get; set; } = 0.2f;

    public float FlightTime { get; set; } = 0.55f;

    /// <summary>
    /// Changes when Update takes the trigger, so right after SetTrigger on an idle crate it is
    /// still empty.
    /// </summary>
    public string CurrentStateTag => _state is GachaCrateState.Shake or GachaCrateState.Burst or GachaCrateState.Flight ? PlayingTag : string.Empty;

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    protected override void Update()
    {
        // The rest position is taken once, before a shake can move the crate; taken later it could
        // include a shake's offset.
        if (!_homeKnown)
        {
            _homeKnown = true;
            _crateHome = Crate.AnchoredPosition;
        }

        // Read ahead of Play, so Show or Hide breaks off a running stage, and a Play set along
        // with it starts in the same pass.
        if (_triggers.Remove("Show") || _triggers.Remove("Hide"))
        {
            Enter(GachaCrateState.Idle);
        }

        // The state is tested first, so a Play set during a run stays in the set and starts
        // another once the crate is Idle or Open.
        if (_state is GachaCrateState.Idle or GachaCrateState.Open && _triggers.Remove(PlayTrigger))
        {
            Enter(GachaCrateState.Shake);
        }

        _stateTime += Time.DeltaTime;
        switch (_state)
        {
            case GachaCrateState.Shake:
                // The sway's limit grows evenly with time: 6 halfway through ShakeTime, 12 at its
                // end.
                var shake = MathF.Sin(_stateTime * 60f) * 12f * (_stateTime / ShakeTime);
                Crate.AnchoredPosition = _crateHome + new Vector2(shake, 0);
                if (_stateTime >= ShakeTime)
                {
                    Crate.AnchoredPosition = _crateHome;
                    Explosion?.Explode();
                    Explosion?.PlayExplosionSound();
                    Enter(GachaCrateState.Burst);
                }

                break;
            case GachaCrateState.Burst:
                // Swells from 1 to 1.25 at half of BurstTime and back; the reset below clears what
                // the last frame leaves over.
                Crate.Transform.LocalScale = Vector3.One * (1f + (0.25f * MathF.Sin(MathF.PI * _stateTime / BurstTime)));
                if (_stateTime >= BurstTime)
                {
                    Crate.Transform.LocalScale = Vector3.One;
                    Explosion?.PlayAppearSound();
                    Enter(GachaCrateState.Flight);
                }

                break;
            case GachaCrateState.Flight:
                var t = Math.Clamp(_stateTime / FlightTime, 0f, 1f);
                // Eases at both ends: t of 0.25 gives a height of about 0.16, 0.5 gives 0.5 and 1
                // gives 1.
                TargetTransform.AnchoredPosition = new Vector2(0, t * t * (3 - (2 * t)));
                // Grows from 0.6 at the start to 1.4 at the end, about 1.17 halfway.
                var grow = 0.6f + (0.8f * MathF.Sin(MathF.PI * t * 0.5f));
                TargetSpriteTransform.Transform.LocalScale = Vector3.One * grow;
                if (t >= 1f)
                {
                    Explosion?.ExplodeHide();
                    // Last is read when the flight ends, so a caller can still set it while the
                    // run is under way.
                    if (GetBool(LastBool) && OpenCrateSprite != null)
                    {
                        CrateImage.Sprite = OpenCrateSprite;
                    }

                    Enter(GetBool(LastBool) ? GachaCrateState.Open : GachaCrateState.Idle);
                }

                break;
        }
    }

    private void Enter(GachaCrateState state)
    {
        _state = state;
        _stateTime = 0;
        // Burst follows Shake and so still has the height 0, while Open keeps the finished
        // flight's 1, leaving the last reward where it landed.
        if (state is GachaCrateState.Idle or GachaCrateState.Shake)
        {
            TargetTransform.AnchoredPosition = Vector2.Zero;
        }
    }
}
