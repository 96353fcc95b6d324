using System.Globalization;
using System.Numerics;
using System.Text;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Engine.Ui.Controls;
using Vesk.Engine.Ui.Events;

namespace Vesk.PlayThrough;

/// <summary>
/// The interface as a player sees it: the shown elements of every loaded scene's canvases, found by
/// their object's name (the id the scene builder gave) or the text on them, and printed as a tree
/// for a failure report.
/// </summary>
public static class UiTree
{
    /// <summary>Every shown interface object (under a canvas, active in the hierarchy), in tree order.</summary>
    public static IEnumerable<SceneObject> Shown() =>
        SceneManager.LoadedScenes.SelectMany(scene => scene.AllObjects())
            .Where(obj => obj.ActiveInHierarchy && obj.GetComponent<RectTransform>() != null && Canvas.Of(obj) != null);

    /// <summary>The shown object of that name; with a path "Parent/Child", one whose parents end in those names.</summary>
    public static SceneObject? Find(string id) => Shown().FirstOrDefault(obj => Matches(obj, id));

    public static IReadOnlyList<SceneObject> FindAll(string id) => [.. Shown().Where(obj => Matches(obj, id))];

    /// <summary>The shown object that holds a label with this text (case and spacing as shown), or whose child does.</summary>
    public static SceneObject? FindByText(string text) =>
        Shown().Select(obj => obj.GetComponent<Label>()).OfType<Label>()
            .Where(label => string.Equals(label.Text.Trim(), text, StringComparison.Ordinal))
            .Select(label => Clickable(label.SceneObject) ?? label.SceneObject).FirstOrDefault();

    /// <summary>The shown elements drawing a sprite of that name ("stone-pile"): a stack's icon in a bag's cell.</summary>
    public static IReadOnlyList<SceneObject> FindImages(string spriteName) =>
        [.. Shown().Where(obj => obj.GetComponent<Image>() is { Sprite: { } sprite } && string.Equals(sprite.Name, spriteName, StringComparison.Ordinal))];

    /// <summary>The text of the first label on or under the object.</summary>
    public static string? TextOf(SceneObject obj) => obj.GetComponentInChildren<Label>()?.Text;

    /// <summary>The object or the nearest parent that takes a click (a button, a toggle).</summary>
    public static SceneObject? Clickable(SceneObject obj)
    {
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Selectable>() != null || t.SceneObject.GetComponents<IPointerClickHandler>().Any())
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    /// <summary>The middle of the element on screen, in pixels from the bottom left.</summary>
    public static Vector2 CentreOf(SceneObject obj) =>
        (obj.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{PathOf(obj)} is not an interface element")).GetScreenRect().Center;

    /// <summary>What a press at the point would reach first: the top-most element that takes the pointer there.</summary>
    public static SceneObject? Under(Vector2 screenPoint) => UiRaycaster.Raycast(screenPoint);

    public static bool IsUnder(SceneObject hit, SceneObject target)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject == target)
            {
                return true;
            }
        }

        return false;
    }

    public static string PathOf(SceneObject obj)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t != null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
        }

        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>The shown interface, one element a line: name, screen rectangle, text, and whether it takes clicks.</summary>
    public static string Dump()
    {
        var text = new StringBuilder();
        foreach (var scene in SceneManager.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponent<Canvas>() != null || root.GetComponentInChildren<Canvas>() != null)
                {
                    text.Append(CultureInfo.InvariantCulture, $"[{scene.Name}]\n");
                    DumpObject(root, 0, text);
                }
            }
        }

        return text.ToString();
    }

    private static void DumpObject(SceneObject obj, int depth, StringBuilder text)
    {
        if (!obj.ActiveSelf)
        {
            return;
        }

        text.Append(' ', depth * 2).Append(obj.Name);
        if (obj.GetComponent<RectTransform>() is { } rect)
        {
            var r = rect.GetScreenRect();
            text.Append(CultureInfo.InvariantCulture, $" @({r.XMin:0},{r.YMin:0} {r.Width:0}x{r.Height:0})");
        }

        if (obj.GetComponent<Label>() is { } label && label.Text.Length > 0)
        {
            text.Append(" \"").Append(label.Text.Length > 60 ? label.Text[..60] + "..." : label.Text).Append('"');
        }

        if (obj.GetComponent<Image>() is { Sprite: { } sprite } && obj.Name == "Icon")
        {
            text.Append(" <").Append(sprite.Name).Append('>');
        }

        if (obj.GetComponent<Selectable>() is { } selectable)
        {
            text.Append(selectable.IsInteractable() ? " [button]" : " [button, off]");
        }

        text.Append('\n');
        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            DumpObject(obj.Transform.GetChild(i).SceneObject, depth + 1, text);
        }
    }

    // A path names ancestors in order, not every level between them.
    private static bool Matches(SceneObject obj, string id)
    {
        var parts = id.Split('/');
        if (obj.Name != parts[^1])
        {
            return false;
        }

        var t = obj.Transform.Parent;
        for (var i = parts.Length - 2; i >= 0; i--)
        {
            while (t != null && t.SceneObject.Name != parts[i])
            {
                t = t.Parent;
            }

            if (t == null)
            {
                return false;
            }

            t = t.Parent;
        }

        return true;
    }
}
