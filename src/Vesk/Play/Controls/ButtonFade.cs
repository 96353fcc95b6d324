using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Controls;

/// <summary>The "Show" and "Hide" states of an action button: full, or dimmed while it has nothing to act on.</summary>
public sealed class ButtonFade : Component
{
    public const float HiddenAlpha = 0.72f;
    public const float Speed = 6;

    private float _target = HiddenAlpha;
    private CanvasGroup _group = null!;

    /// <summary>The group faded; only this fade writes its opacity.</summary>
    public CanvasGroup Group
    {
        get => _group;
        set
        {
            _group = value;
            FrameCallsIdle = false;
        }
    }

    public bool IsShown => _target >= 1;

    public void SetTrigger(string trigger)
    {
        _target = trigger == "Show" ? 1 : HiddenAlpha;
        FrameCallsIdle = false;
    }

    /// <summary>Jumps to the state at once (the first draw).</summary>
    public void Snap()
    {
        Group.Alpha = _target;
        FrameCallsIdle = false;
    }

    protected override void Update()
    {
        var step = Speed * Time.DeltaTime;
        Group.Alpha = Group.Alpha < _target ? MathF.Min(_target, Group.Alpha + step) : MathF.Max(_target, Group.Alpha - step);

        // At the state: the next steps would change nothing, so the frame leaves the fade out until a new state.
        if (Group.Alpha == _target)
        {
            FrameCallsIdle = true;
        }
    }
}
