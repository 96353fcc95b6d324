using Vesk.Foundation;

namespace Vesk.Models.Activities;

/// <summary>The location world bound in the injector, when a location scene runs.</summary>
internal static class ActivityWorld
{
    public static IActivityWorld? Current => QoInjector.Inject<IActivityWorld>(false);
}
