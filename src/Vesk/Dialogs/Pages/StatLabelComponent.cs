/*
 * Shows one number and can pop it: a short swell in scale with a tint for up or down. InitCache
 * records the resting look, which Reset restores, so it has to run before the first pop. The
 * animation is an unawaited task that checks a run number after each frame; Reset and Animate both
 * raise that number, which ends an older task without any cancelling.
 */
using System.Globalization;
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Dialogs.Pages;

/// <summary>
/// One value of the stats page. A change pops the number and tints it by its direction for a
/// moment; a second change restarts the pop from the resting look.
/// </summary>
public sealed class StatLabelComponent : Component
{
    public const string ShowAnimation = "Stats_Show";
    public const float AnimationSeconds = 0.6f;

    private Vector2 _defaultPosition;
    private Vector3 _defaultScale = Vector3.One;
    private Quaternion _defaultRotation = Quaternion.Identity;
    private Color _defaultTextColor = Color.White;
    /// <summary>
    /// Number of the current run; a ChangeAnimation holding a different one stops at its next frame
    /// and leaves the look alone.
    /// </summary>
    private int _run;

    public Label AmountStat { get; set; } = null!;

    public Image? IconStat { get; set; }

    public RectTransform CacheAmountTransfrom { get; set; } = null!;

    public Color DecreaseColor { get; set; } = Color.FromBytes(0xEA, 0x80, 0x78);

    public Color IncreaseColor { get; set; } = Color.FromBytes(0xBA, 0xCE, 0x63);

    public bool IsAnimating { get; private set; }

    public Color RestingColor => _defaultTextColor;

    /// <summary>
    /// Call this while the label is at rest: whatever it reads here, even a tint or a swollen
    /// scale, becomes the look every later pop returns to.
    /// </summary>
    public void InitCache()
    {
        _defaultPosition = CacheAmountTransfrom.AnchoredPosition;
        _defaultScale = CacheAmountTransfrom.Transform.LocalScale;
        _defaultRotation = CacheAmountTransfrom.Transform.LocalRotation;
        _defaultTextColor = AmountStat.Color;
    }

    public void Reset()
    {
        _run++;
        IsAnimating = false;
        CacheAmountTransfrom.AnchoredPosition = _defaultPosition;
        CacheAmountTransfrom.Transform.LocalScale = _defaultScale;
        CacheAmountTransfrom.Transform.LocalRotation = _defaultRotation;
        AmountStat.Color = _defaultTextColor;
        if (IconStat != null)
        {
            // The icon has no cached colour of its own; it rests in the text's colour.
            IconStat.Color = _defaultTextColor;
        }
    }

    public void SetIntAmount(int amount) => AmountStat.Text = amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Keeps one decimal, so 2 shows as "2.0", with a point in every locale.
    /// </summary>
    public void SetFloatAmount(float amount) => AmountStat.Text = string.Format(CultureInfo.InvariantCulture, "{0:F1}", amount);

    public void SetIntAnimationAmount(int amount, bool isIncrease)
    {
        // Reset comes first, so a pop cut short by this one leaves neither its scale nor its tint
        // behind.
        Reset();
        SetIntAmount(amount);
        Animate(isIncrease);
    }

    public void SetFloatAnimationAmount(float amount, bool isIncrease)
    {
        Reset();
        SetFloatAmount(amount);
        Animate(isIncrease);
    }

    protected override void OnEnable()
    {
        // The component can be enabled before its transform has been assigned.
        if (CacheAmountTransfrom != null)
        {
            Reset();
        }
    }

    private void Animate(bool isIncrease)
    {
        // The caller has already written the number, so an inactive label takes the new value
        // without a pop.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _ = ChangeAnimation(isIncrease ? IncreaseColor : DecreaseColor, ++_run);
    }

    private async Task ChangeAnimation(Color color, int run)
    {
        IsAnimating = true;
        AmountStat.Color = color;
        if (IconStat != null)
        {
            IconStat.Color = color;
        }

        var elapsed = 0f;
        while (elapsed < AnimationSeconds)
        {
            await Frames.EndOfFrame();
            if (run != _run)
            {
                return;
            }

            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / AnimationSeconds, 0, 1);
            // Half a sine wave: scale 1 at the start, 1.35 at 0.3 seconds, and back to 1 at 0.6.
            // The clamp above keeps a long last frame from carrying the wave below 1.
            var pop = 1 + (0.35f * MathF.Sin(t * MathF.PI));
            CacheAmountTransfrom.Transform.LocalScale = _defaultScale * pop;
        }

        if (run == _run)
        {
            IsAnimating = false;
            CacheAmountTransfrom.Transform.LocalScale = _defaultScale;
            AmountStat.Color = _defaultTextColor;
            if (IconStat != null)
            {
                IconStat.Color = _defaultTextColor;
            }
        }
    }
}
