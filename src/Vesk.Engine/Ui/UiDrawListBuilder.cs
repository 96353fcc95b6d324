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

    public UiDrawListBuilder(UiDrawList list)
    {
        List = list;
        _context = new UiDrawContext(list);
    }

    public UiDrawList List { get; }

    /// <summary>Lays out and draws every root screen canvas for a window of the given size.</summary>
    public void Build(int screenWidth, int screenHeight)
    {
        List.Clear();
        foreach (var canvas in UiSystem.RootCanvases())
        {
            Add(canvas, screenWidth, screenHeight);
        }
    }

    /// <summary>Lays out one canvas and appends its drawing.</summary>
    public void Add(Canvas canvas, int screenWidth, int screenHeight)
    {
        canvas.UpdateScale(screenWidth, screenHeight);
        var root = canvas.RectTransform;
        UiLayout.Run(root);
        var parent = root.Transform.Parent;
        Walk(root.Transform, parent?.LocalToWorldMatrix ?? Matrix4x4.Identity, 1f);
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
                    graphic.Populate(_context);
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
