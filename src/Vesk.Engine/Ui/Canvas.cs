using Vesk.Engine.Core;
using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>
/// The root of an interface tree. Its rectangle is laid out against a reference resolution
/// (1920x1080 unless set) and scaled to the window so that the whole reference area stays visible:
/// the scale is the smaller of the two ratios, and the canvas grows along the other axis.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasRenderMode _renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    private int _sortingOrder;
    private Vector2 _referenceResolution = DefaultReferenceResolution;
    private long _rootCheckedAt = -1;
    private bool _isRoot;

    public static readonly Vector2 DefaultReferenceResolution = new(1920, 1080);

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set => UiChanges.Set(ref _renderMode, value);
    }

    /// <summary>Canvases with a higher order draw later (on top) and are hit first.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set => UiChanges.Set(ref _sortingOrder, value);
    }

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => UiChanges.Set(ref _referenceResolution, value);
    }

    /// <summary>Screen pixels per canvas unit, set from the window by <see cref="UpdateScale"/>.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>The camera that a camera-space canvas belongs to (conversions use it).</summary>
    public Camera? WorldCamera { get; set; }

    public RectTransform RectTransform => UiObjects.RectOf(SceneObject);

    /// <summary>True for a canvas that is not nested inside another canvas.</summary>
    /// <remarks>Asked for every canvas every frame: the answer is kept until an object or component comes, goes or moves.</remarks>
    public bool IsRootCanvas
    {
        get
        {
            if (_rootCheckedAt != SceneStructure.Version)
            {
                _isRoot = Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null;
                _rootCheckedAt = SceneStructure.Version;
            }

            return _isRoot;
        }
    }

    /// <summary>The canvas an element belongs to: the nearest one at or above it.</summary>
    public static Canvas? Of(SceneObject obj) => obj.GetComponentInParent<Canvas>();

    /// <summary>Fits a root screen canvas to a window of the given size.</summary>
    public void UpdateScale(int screenWidth, int screenHeight)
    {
        if (RenderMode == CanvasRenderMode.WorldSpace || !IsRootCanvas)
        {
            return;
        }

        var reference = ReferenceResolution;
        var scale = MathF.Min(screenWidth / reference.X, screenHeight / reference.Y);
        ScaleFactor = scale > 0 ? scale : 1f;
        var rect = RectTransform;
        var centre = new Vector2(0.5f, 0.5f);
        var size = new Vector2(screenWidth, screenHeight) / ScaleFactor;
        var position = new Vector2(screenWidth, screenHeight) / 2f;
        var localScale = new Vector3(ScaleFactor, ScaleFactor, 1f);

        // Asked every frame: a canvas already fitted to this window only has its position put back.
        if (rect.AnchorMin == centre && rect.AnchorMax == centre && rect.Pivot == centre && rect.SizeDelta == size
            && rect.AnchoredPosition == position && Scenes.Transform.SameBits(Transform.LocalRotation, Quaternion.Identity)
            && Scenes.Transform.SameBits(Transform.LocalScale, localScale))
        {
            rect.Apply();
            return;
        }

        rect.AnchorMin = rect.AnchorMax = rect.Pivot = centre;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalScale = localScale;
    }

    /// <summary>Fits the canvas to the running window.</summary>
    public void UpdateScale() => UpdateScale(Core.Screen.Width, Core.Screen.Height);

    protected override void Awake() => UpdateScale();

    protected override void OnEnable() => UiSystem.Register(this);

    protected override void OnDisable() => UiSystem.Unregister(this);

    protected override void OnDestroy() => UiSystem.Unregister(this);
}
