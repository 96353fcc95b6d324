using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui.Animation;

/// <summary>
/// Plays named clips ("Show", "Hide") on its element and reports the progress of the one playing, so
/// a dialog can wait until its state's normalised time reaches 1. Playing an unknown name logs a
/// warning and counts as ended at once, so nobody waits forever.
/// </summary>
public sealed class UiAnimator : Component
{
    private readonly Dictionary<string, UiAnimationClip> _clips = new(StringComparer.Ordinal);
    private UiAnimationClip? _current;
    private string _currentName = string.Empty;
    private float _time;
    private Vector2 _restPosition;
    private bool _hasRest;

    /// <summary>The group that alpha tracks drive; the one on this object when not set.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    public IReadOnlyDictionary<string, UiAnimationClip> Clips => _clips;

    public UiAnimationState CurrentState => _current == null
        ? new UiAnimationState(_currentName, 0, _currentName.Length == 0 ? 0 : 1)
        : new UiAnimationState(_current.Name, _current.Duration, _current.Duration <= 0 ? 1 : _time / _current.Duration);

    public bool IsPlaying => _current != null && _time < _current.Duration;

    public void AddClip(UiAnimationClip clip) => _clips[clip.Name] = clip;

    public bool HasState(string name) => _clips.ContainsKey(name);

    /// <summary>Starts a clip from its beginning and applies its first pose at once.</summary>
    public void Play(string name)
    {
        _currentName = name;
        if (!_clips.TryGetValue(name, out var clip))
        {
            Log.Warning($"Interface animation '{name}' not found on '{SceneObject.Name}'");
            _current = null;
            return;
        }

        if (!_hasRest)
        {
            _restPosition = UiObjects.RectOf(SceneObject).AnchoredPosition;
            _hasRest = true;
        }

        _current = clip;
        _time = 0;
        Apply();
    }

    /// <summary>Moves the playing clip on; the host calls this through <see cref="Update"/>.</summary>
    public void Advance(float seconds)
    {
        if (_current == null || _time >= _current.Duration)
        {
            return;
        }

        _time = MathF.Min(_current.Duration, _time + seconds);
        Apply();
        if (_time >= _current.Duration)
        {
            // Report at least one full step past the end, as a state machine does.
            _time = _current.Duration * 1.0001f + 1e-6f;
        }
    }

    protected override void Update() => Advance(Time.DeltaTime);

    private void Apply()
    {
        var clip = _current!;
        var share = clip.Duration <= 0 ? 1 : Math.Clamp(_time / clip.Duration, 0, 1);
        var f = clip.Curve.Evaluate(share);
        if (clip.Alpha is { } alpha)
        {
            var group = CanvasGroup ?? GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();
            group.Alpha = alpha.From + ((alpha.To - alpha.From) * f);
        }

        if (clip.Scale is { } scale)
        {
            Transform.LocalScale = scale.From + ((scale.To - scale.From) * f);
        }

        if (clip.Offset is { } offset)
        {
            UiObjects.RectOf(SceneObject).AnchoredPosition = _restPosition + offset.From + ((offset.To - offset.From) * f);
        }
    }
}
