using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui.Events;

/// <summary>Finds the element that handles an event kind and calls its handlers.</summary>
public static class ExecuteEvents
{
    /// <summary>The object at or above <paramref name="start"/> with an enabled handler of the kind, or null.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start)
        where T : class, IEventSystemHandler
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            if (HasHandler<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Calls every enabled handler of the kind on the object; false when it has none.</summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        if (target == null || target.IsDestroyed)
        {
            return false;
        }

        var any = false;
        foreach (var component in target.Components.ToArray())
        {
            if (component is T handler && component.IsActiveAndEnabled)
            {
                any = true;
                try
                {
                    call(handler, data);
                }
                catch (Exception e)
                {
                    Core.Log.Unhandled(e, $"{typeof(T).Name} on '{target.Name}'");
                }
            }
        }

        return any;
    }

    /// <summary>Calls the handlers of the nearest object at or above the start that has some; yields that object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerEventData data, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        Execute(target, data, call);
        return target;
    }

    private static bool HasHandler<T>(SceneObject obj)
        where T : class
    {
        // Asked for every object under the pointer each frame: an indexed loop, since a foreach over the list's interface allocates.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
