using System.Numerics;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>The base of everything an interface element draws (images, labels).</summary>
public abstract class Graphic : Component
{
    private bool _raycastTarget = true;
    private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic (and so the element's event handlers).</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => UiChanges.Set(ref _raycastTarget, value);
    }

    /// <summary>The colour a control multiplies in for its state (hovered, pressed, disabled).</summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => _rect ??= UiObjects.RectOf(SceneObject);

    public Canvas? Canvas => Canvas.Of(SceneObject);

    /// <summary>The size the graphic would like for its content, in canvas units.</summary>
    public virtual Vector2 PreferredSize => RectTransform.Size;

    /// <summary>Whether a screen point falls on the graphic (its rectangle, by default).</summary>
    public virtual bool Raycast(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>Adds the graphic's drawing to the frame's list.</summary>
    protected internal abstract void Populate(UiDrawContext context);

    protected override void Awake() => _rect = UiObjects.RectOf(SceneObject);
}
