/*
 * Creates a description by reflection through a constructor, public or not, that accepts the id
 * and node.
 */
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vesk.Content.Descriptions;

/// <summary>Builds a description class from (id, node), passing the constructor's own failure through.</summary>
internal static class DescriptionActivator
{
    public static T Create<T>(Type type, string id, Dictionary<string, object?>? node)
    {
        try
        {
            return (T)Activator.CreateInstance(type, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, [id, node], null)!;
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            // Rethrows the constructor's exception with its own stack trace; the throw below only
            // satisfies the compiler, since this call never returns.
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }
}
