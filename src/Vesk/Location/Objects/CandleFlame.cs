/*
 * Scales a flame transform with two summed sine waves, and shrinks it to nothing once SetTrigger
 * has started the timer. Update passes the frame time to Step, which ends by deactivating the
 * flame's object.
 */
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;

namespace Vesk.Location.Objects;

/// <summary>A candle's flame: flickers while lit and shrinks out on the "Hide" trigger.</summary>
public sealed class CandleFlame : Component
{
    private const float OutTime = 0.5f;

    private float _phase;
    /// <summary>
    /// Seconds since the trigger; negative while burning, so a repeated trigger cannot restart the
    /// shrink.
    /// </summary>
    private float _out = -1f;

    public Transform? Flame { get; set; }

    public bool IsOut { get; private set; }

    public void SetTrigger(string trigger)
    {
        if (trigger == NightStashChestController.HideTrigger && _out < 0f && !IsOut)
        {
            _out = 0f;
        }
    }

    public void Step(float deltaTime)
    {
        if (Flame == null || IsOut)
        {
            return;
        }

        _phase += deltaTime * 9f;
        // The waves add at most 0.10 either way, so the factor stays within 0.9 to 1.1.
        var flicker = 1f + MathF.Sin(_phase) * 0.06f + MathF.Sin(_phase * 2.7f) * 0.04f;
        var size = 1f;
        if (_out >= 0f)
        {
            _out += deltaTime;
            // After 0.25 s, 1 - 0.25 / 0.5 leaves half the size.
            size = MathF.Max(0f, 1f - _out / OutTime);
            if (size <= 0f)
            {
                IsOut = true;
                Flame.SceneObject.SetActive(false);
                return;
            }
        }

        Flame.LocalScale = new Vector3(size, size * flicker, size);
    }

    protected override void Update() => Step(Time.DeltaTime);
}
