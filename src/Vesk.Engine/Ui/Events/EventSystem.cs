using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Input;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui.Events;

/// <summary>
/// Turns this frame's touches (the mouse is touch 0) into interface events: down, up, click (with a
/// click count for double clicks), drag begin, drag, drop and drag end, enter and exit for the hover,
/// and scroll. Place one in a scene that has interface; the first enabled one is <see cref="Current"/>.
/// </summary>
public sealed partial class EventSystem : Component
{
    private static readonly List<EventSystem> _enabled_ = [];
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    private readonly PointerEventData _hover = new() { PointerId = -1 };
    private SceneObject? _selected;
    private long _hoverSettledAt = -1;

    public static EventSystem? Current
    {
        get
        {
            foreach (var system in _enabled_)
            {
                if (system.IsActiveAndEnabled)
                {
                    return system;
                }
            }

            return null;
        }
    }

    /// <summary>Pixels a pointer moves while held before the touch becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Most seconds between two presses on one element that count as one double click.</summary>
    public double MultiClickTime { get; set; } = 0.3;

    /// <summary>The element that took the last press (text fields read it for focus).</summary>
    public SceneObject? SelectedObject => _selected is { IsDestroyed: false } ? _selected : null;

    public void SetSelected(SceneObject? obj) => _selected = obj;

    /// <summary>True while the given pointer (any pointer, with -1) is over an interface element.</summary>
    public bool IsPointerOverUi(int pointerId = -1)
    {
        if (pointerId < 0)
        {
            if (_hover.PointerCurrentRaycast != null)
            {
                return true;
            }

            foreach (var p in _pointers.Values)
            {
                if (p.PointerCurrentRaycast != null)
                {
                    return true;
                }
            }

            return false;
        }

        return _pointers.TryGetValue(pointerId, out var data) && data.PointerCurrentRaycast != null;
    }

    /// <summary>True when a screen point falls on an interface element that takes ray casts.</summary>
    public static bool IsScreenPointOverUi(Vector2 screenPoint) => UiRaycaster.Raycast(screenPoint) != null;

    protected override void OnEnable()
    {
        if (!_enabled_.Contains(this))
        {
            _enabled_.Add(this);
        }
    }

    protected override void OnDisable() => _enabled_.Remove(this);

    protected override void OnDestroy() => _enabled_.Remove(this);

    protected override void Update()
    {
        if (Current != this)
        {
            return;
        }

        Process(Input.Input.State, Screen.Width, Screen.Height);
    }
}
