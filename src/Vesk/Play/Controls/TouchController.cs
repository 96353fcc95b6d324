using System.Numerics;
using Vesk.Engine.Core;
using Vesk.Engine.Input;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui.Events;

namespace Vesk.Play.Controls;

/// <summary>
/// Turns the frame's touches into swipe start, swipe, swipe end and simple tap per finger. The events are
/// process-wide so the stick and the builder listen without holding the controller.
/// </summary>
public sealed class TouchController : Component
{
    private const float ThresholdTolerance = 1e-6f;

    private static TouchController? _instance;
    private readonly Dictionary<int, SwipeInfo> _swipeInfos = [];

    public static event Action<TouchControllerGesture>? OnSwipeStart;

    public static event Action<TouchControllerGesture>? OnSwipe;

    public static event Action<TouchControllerGesture>? OnSwipeEnd;

    public static event Action<TouchControllerGesture>? OnSimpleTap;

    /// <summary>The distance from the start, as a share of the screen, beyond which a touch is a swipe.</summary>
    public float SwipeMinimalDistance { get; set; } = 0.01f;

    public bool DistanceFromHeight { get; set; } = true;

    /// <summary>The screen in pixels; the engine's screen unless a test or a preview gives one.</summary>
    public Func<Vector2> ScreenSize { get; set; } = () => new Vector2(Screen.Width, Screen.Height);

    /// <summary>Whether a pointer (-1 for the mouse) is over a control; the scene's event system by default.</summary>
    public Func<int, bool> PointerOverUi { get; set; } = id => EventSystem.Current?.IsPointerOverUi(id) ?? false;

    public static bool IsFingerOverUIElement(int fingerId) => _instance != null && _instance.IsOverUI(fingerId);

    /// <summary>Drops every listener of the four events (a scene that goes takes its listeners with it).</summary>
    public static void ClearListeners()
    {
        OnSwipeStart = null;
        OnSwipe = null;
        OnSwipeEnd = null;
        OnSimpleTap = null;
    }

    public bool IsOverUI(int fingerId) => _swipeInfos.TryGetValue(fingerId, out var info) && info.IsOverUI;

    public Vector2 VectorNormalized(Vector2 vectorInPixels)
    {
        var size = ScreenSize();
        var side = DistanceFromHeight ? size.Y : size.X;
        return side > 0 ? vectorInPixels / side : Vector2.Zero;
    }

    public Vector2 GetDeltaFromStart(Touch touch) => VectorNormalized(touch.Position - _swipeInfos[touch.FingerId].StartPosition);

    public TouchControllerGesture GenerateGesture(Touch touch)
    {
        var info = _swipeInfos[touch.FingerId];
        return new TouchControllerGesture(touch.FingerId, info.StartPosition, touch.Position, touch.Position - info.LastPosition);
    }

    /// <summary>Classifies the touches of one frame, in the order given.</summary>
    public void ProcessTouches(IReadOnlyList<Touch> touches)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            ProcessTouch(touches[i]);
        }
    }

    // A finger exactly on the threshold is still a tap; float rounding of the pixel sizes must not tip it over.
    private bool IsBeyondThreshold(float distance) => distance > SwipeMinimalDistance + ThresholdTolerance;

    protected override void Awake() => _instance = this;

    protected override void Update() => ProcessTouches(Input.Touches);

    private void ProcessTouch(Touch touch)
    {
        if (touch.Phase == TouchPhase.Began)
        {
            if (_swipeInfos.TryGetValue(touch.FingerId, out var existing))
            {
                existing.Reset(touch.FingerId, touch.Position);
            }
            else
            {
                _swipeInfos[touch.FingerId] = new SwipeInfo(touch.FingerId, touch.Position, PointerOverUi);
            }

            return;
        }

        // A touch that began before this controller existed has no record: skip it this frame.
        if (!_swipeInfos.TryGetValue(touch.FingerId, out var info))
        {
            return;
        }

        switch (touch.Phase)
        {
            case TouchPhase.Moved when info.IsSwipe:
                OnSwipe?.Invoke(GenerateGesture(touch));
                break;
            case TouchPhase.Moved when IsBeyondThreshold(GetDeltaFromStart(touch).Length()):
                info.SetSwipe();
                OnSwipeStart?.Invoke(GenerateGesture(touch));
                break;
            case TouchPhase.Stationary when info.IsSwipe:
                OnSwipe?.Invoke(GenerateGesture(touch));
                break;
            case TouchPhase.Ended:
                if (info.IsSwipe)
                {
                    OnSwipeEnd?.Invoke(GenerateGesture(touch));
                }
                else
                {
                    OnSimpleTap?.Invoke(GenerateGesture(touch));
                }

                break;
        }

        info.SetLastPosition(touch.Position);
    }
}
