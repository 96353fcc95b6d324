using System.Numerics;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>
/// Turns the loaded canvases into one frame's draw list: canvases back to front, each tree depth
/// first (parents under children, later siblings on top), faded by canvas groups and clipped by masks.
/// Nothing here touches a GPU, so the same list is built headless (tests, benchmarks).
/// </summary>
public sealed class UiDrawListBuilder
{
    private readonly UiDrawContext _context;
    private readonly UiMesh _mesh;
    private readonly HashSet<Graphic> _failed = [];

    public UiDrawListBuilder(UiDrawList list)
    {
        List = list;
        _context = new UiDrawContext(list);
        _mesh = new UiMesh(list);
    }

    public UiDrawList List { get; }

    /// <summary>Lays out and draws every root screen canvas for a window of the given size.</summary>
    public void Build(int screenWidth, int screenHeight)
    {
        List.Clear();

        // By index: a foreach over the list as an interface would allocate its enumerator every frame.
        var canvases = UiSystem.RootCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            Add(canvases[i], screenWidth, screenHeight);
        }
    }

    /// <summary>Lays out one canvas and appends its drawing.</summary>
    public void Add(Canvas canvas, int screenWidth, int screenHeight)
    {
        List.BeginCanvas();
        canvas.UpdateScale(screenWidth, screenHeight);
        var root = canvas.RectTransform;
        UiLayout.Run(root);
        var parent = root.Transform.Parent;
        Walk(root.Transform, parent?.LocalToWorldMatrix ?? Matrix4x4.Identity, 1f);
    }

    /// <summary>
    /// Lays out a world-space canvas and draws it in its own units (x right, y up from its rect's
    /// origin), to be placed in the world by <see cref="WorldMatrix"/>.
    /// </summary>
    public void BuildWorld(Canvas canvas)
    {
        List.Clear();
        var root = canvas.RectTransform;
        UiLayout.Run(root);
        Matrix4x4.Invert(root.Transform.LocalMatrix, out var undo);
        Walk(root.Transform, undo, 1f);
    }

    /// <summary>Canvas units to world space for a world-space canvas.</summary>
    public static Matrix4x4 WorldMatrix(Canvas canvas) => canvas.Transform.LocalToWorldMatrix;

    // One broken graphic must not take the whole interface (or the frame) down; it is reported once.
    private void Draw(Graphic graphic, IReadOnlyList<Component> components)
    {
        var start = List.Count;
        try
        {
            graphic.Populate(_context);
            Modify(components, start);
        }
        catch (Exception e)
        {
            List.Truncate(start);
            if (_failed.Add(graphic))
            {
                Core.Log.Exception(e, $"Drawing {graphic.GetType().Name} on '{graphic.SceneObject.Name}'");
            }
        }
    }

    /// <summary>Lets the object's mesh modifiers (a gradient, say) rewrite what its graphic just drew.</summary>
    private void Modify(IReadOnlyList<Component> components, int start)
    {
        if (List.Count == start)
        {
            return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IUiMeshModifier modifier && components[i].Enabled)
            {
                _mesh.Set(start, List.Count - start);
                modifier.ModifyMesh(_mesh);
            }
        }
    }

    private void Walk(Transform t, Matrix4x4 parentWorld, float alpha)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveSelf)
        {
            return;
        }

        var group = obj.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        if (alpha <= 0f)
        {
            return;
        }

        var world = t.LocalMatrix * parentWorld;
        _context.Set(world, alpha);
        var components = obj.Components;
        RectMask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic { Enabled: true } graphic:
                    _context.StateTint = graphic.StateTint;
                    Draw(graphic, components);
                    break;
                case RectMask { Enabled: true } m:
                    mask = m;
                    break;
            }
        }

        if (mask != null)
        {
            var rect = UiObjects.RectOf(obj).Rect;
            List.PushClip(_context.Map(rect, out _, out _));
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Walk(t.GetChild(i), world, alpha);
        }

        if (mask != null)
        {
            List.PopClip();
        }
    }
}
