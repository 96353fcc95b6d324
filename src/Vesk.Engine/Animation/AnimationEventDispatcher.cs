using System.Reflection;
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Animation;

/// <summary>
/// Calls a clip event's method by name on every enabled component of an object but the animator. A receiver takes no
/// argument, or one <see cref="AnimationEvent"/>, float, int or string (the event's parameter).
/// </summary>
internal static class AnimationEventDispatcher
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<(Type Type, string Name), MethodInfo?> _receivers = [];

    /// <summary>False when no component has a receiver of that name.</summary>
    public static bool Dispatch(SceneObject target, AnimationEvent e)
    {
        var found = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // The animator's own methods are not receivers: a clip must not rebind or replay it.
            var component = components[i];
            if (!component.IsActiveAndEnabled || component is Animator)
            {
                continue;
            }

            var method = Receiver(component.GetType(), e.FunctionName);
            if (method == null)
            {
                continue;
            }

            found = true;
            try
            {
                method.Invoke(component, Arguments(method, e));
            }
            catch (TargetInvocationException failure)
            {
                Core.Log.Exception(failure.InnerException ?? failure, $"Animation event '{e.FunctionName}' on '{target.Name}'");
            }
        }

        return found;
    }

    private static object?[]? Arguments(MethodInfo method, AnimationEvent e)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0)
        {
            return null;
        }

        var type = parameters[0].ParameterType;
        return type == typeof(AnimationEvent) ? [e]
            : type == typeof(float) ? [e.FloatParameter]
            : type == typeof(int) ? [e.IntParameter]
            : [e.StringParameter];
    }

    private static MethodInfo? Receiver(Type type, string name)
    {
        if (_receivers.TryGetValue((type, name), out var cached))
        {
            return cached;
        }

        MethodInfo? best = null;
        for (var t = type; t != null && t != typeof(Component) && best == null; t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Members))
            {
                if (method.Name != name || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 0 || (parameters.Length == 1 && IsEventArgument(parameters[0].ParameterType)))
                {
                    // One taking the event's data wins over one taking nothing.
                    if (best == null || parameters.Length == 1)
                    {
                        best = method;
                    }
                }
            }
        }

        _receivers[(type, name)] = best;
        return best;
    }

    private static bool IsEventArgument(Type type) =>
        type == typeof(AnimationEvent) || type == typeof(float) || type == typeof(int) || type == typeof(string);
}
