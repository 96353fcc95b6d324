using Vesk.Engine.Input;
using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Physics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Events;

namespace Vesk.Engine.Ui.Events;

/// <summary>
/// Pointer down and up on 3D objects: a touch that begins over no interface element casts the camera's
/// ray through it, and the object of the nearest collider hit gets <see cref="IPointerDownHandler"/>;
/// when that touch ends, wherever it is, the same object gets <see cref="IPointerUpHandler"/>. Runs
/// right after the input poll, so components see the events before their Update.
/// </summary>
internal static class ColliderPointer
{
    private static readonly Dictionary<int, PointerEventData> _pressed = [];
    private static readonly List<Component> _receivers = [];

    public static void Process(InputState input)
    {
        foreach (var touch in input.Touches)
        {
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    Press(touch);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    Release(touch);
                    break;
                default:
                    if (_pressed.TryGetValue(touch.FingerId, out var held))
                    {
                        held.Delta = touch.Position - held.Position;
                        held.Position = touch.Position;
                    }

                    break;
            }
        }
    }

    /// <summary>The object of the nearest collider under a screen point, or null (also when the interface covers it).</summary>
    public static SceneObject? Pick(Vector2 screenPoint)
    {
        // The interface may have been built or moved since its last layout; the test must see it as drawn.
        UiRaycaster.PrepareLayout(Screen.Width, Screen.Height);
        if (UiRaycaster.Raycast(screenPoint) != null)
        {
            return null;
        }

        var camera = PointerCamera();
        if (camera == null)
        {
            return null;
        }

        var ray = PickRay.FromScreen(camera, screenPoint, Screen.Width, Screen.Height);
        return Physics.Physics.Raycast(ray, out var hit, camera.FarClip) ? hit.Collider.SceneObject : null;
    }

    public static void Reset() => _pressed.Clear();

    private static void Press(Touch touch)
    {
        // A finger id that begins again without having ended lets go of what it held first.
        Release(touch);
        var target = Pick(touch.Position);
        if (target == null)
        {
            return;
        }

        var data = new PointerEventData
        {
            PointerId = touch.FingerId,
            Position = touch.Position,
            PressPosition = touch.Position,
            PointerCurrentRaycast = target,
            PointerPress = target,
            ClickCount = 1,
            ClickTime = Time.RealtimeSinceStartup,
        };
        _pressed[touch.FingerId] = data;
        Send<IPointerDownHandler>(target, data, static (h, d) => h.OnPointerDown(d));
    }

    private static void Release(Touch touch)
    {
        if (!_pressed.Remove(touch.FingerId, out var data) || data.PointerPress is not { } target)
        {
            return;
        }

        data.Delta = touch.Position - data.Position;
        data.Position = touch.Position;
        Send<IPointerUpHandler>(target, data, static (h, d) => h.OnPointerUp(d));
    }

    private static void Send<T>(SceneObject target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (target.IsDestroyed)
        {
            return;
        }

        _receivers.Clear();
        _receivers.AddRange(target.Components);
        foreach (var component in _receivers)
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Log.Unhandled(e, $"{typeof(T).Name} on '{target.Name}'");
                }
            }
        }

        _receivers.Clear();
    }

    private static Camera? PointerCamera()
    {
        var main = Camera.Main;
        if (main != null)
        {
            return main;
        }

        Camera? best = null;
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var camera in scene.FindComponents<Camera>())
            {
                if (camera.IsActiveAndEnabled && (best == null || camera.Depth > best.Depth))
                {
                    best = camera;
                }
            }
        }

        return best;
    }
}
