using System.Numerics;
using Vesk.Engine.Input;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Events;
using EngineInput = Vesk.Engine.Input.Input;
using EngineTime = Vesk.Engine.Core.Time;

namespace Vesk.Scenes.Map;

/// <summary>
/// A tap on a 3D object: a press on its round collider that is released quickly and near where it
/// went down, and not over the interface. A drag or a long press lets the map drag have the touch.
/// </summary>
public sealed class ColliderButton : Component
{
    public const float MaxPressTime = 0.2f;
    public const float MaxMoveSquared = 900f;

    private bool _isPress;
    private float _pressTime;
    private Vector2 _positionPress;

    public Action? OnClick { get; set; } = () => { };

    /// <summary>The camera the presses are cast from; the main camera when none is set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The collider: a sphere around the object's position, raised by the offset.</summary>
    public float Radius { get; set; } = 6f;

    public Vector3 Offset { get; set; } = new(0, 2, 0);

    public bool IsPress => _isPress;

    /// <summary>Whether a release counts as a click, by the press's length and its travel.</summary>
    public static bool IsClick(float pressTime, float deltaTime, Vector2 pressPosition, Vector2 releasePosition, bool releaseOverUi) =>
        pressTime < MathF.Max(MaxPressTime, deltaTime)
        && Vector2.DistanceSquared(pressPosition, releasePosition) < MaxMoveSquared
        && !releaseOverUi;

    public void Press(Vector2 position)
    {
        _isPress = true;
        _pressTime = 0;
        _positionPress = position;
    }

    /// <summary>The pointer went up; none (no touch reported) leaves the press standing.</summary>
    public void Release(Vector2? position, bool overUi, float deltaTime)
    {
        if (!_isPress || position is not { } p)
        {
            return;
        }

        var click = OnClick != null && IsClick(_pressTime, deltaTime, _positionPress, p, overUi);
        _isPress = false;
        if (click)
        {
            OnClick!.Invoke();
        }
    }

    public void Tick(float deltaTime)
    {
        if (_isPress)
        {
            _pressTime += deltaTime;
        }
    }

    public bool Hits(Ray ray)
    {
        var centre = Transform.Position + Offset;
        var along = Vector3.Dot(centre - ray.Origin, ray.Direction);
        if (along < 0)
        {
            return false;
        }

        var closest = ray.GetPoint(along);
        return Vector3.DistanceSquared(closest, centre) <= Radius * Radius;
    }

    protected override void Update()
    {
        var delta = EngineTime.DeltaTime;
        if (EngineInput.TouchCount > 0)
        {
            var touch = EngineInput.GetTouch(0);
            if (touch.Phase == TouchPhase.Began && !EventSystem.IsScreenPointOverUi(touch.Position)
                && (Camera ?? Camera.Main) is { } camera && Hits(camera.ScreenPointToRay(touch.Position)))
            {
                Press(touch.Position);
                return;
            }

            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Release(touch.Position, EventSystem.IsScreenPointOverUi(touch.Position), delta);
                return;
            }
        }

        Tick(delta);
    }
}
