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

    public CanvasGroup Group { get; set; } = null!;

    public bool IsShown => _target >= 1;

    public void SetTrigger(string trigger) => _target = trigger == "Show" ? 1 : HiddenAlpha;

    /// <summary>Jumps to the state at once (the first draw).</summary>
    public void Snap() => Group.Alpha = _target;

    protected override void Update()
    {
        var step = Speed * Time.DeltaTime;
        Group.Alpha = Group.Alpha < _target ? MathF.Min(_target, Group.Alpha + step) : MathF.Max(_target, Group.Alpha - step);
    }
}
