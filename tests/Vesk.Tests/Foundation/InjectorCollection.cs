namespace Vesk.Tests.Foundation;

/// <summary>
/// The injector and the frame loop are process-wide; tests that bind them run alone,
/// after the parallel ones.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InjectorCollection
{
    public const string Name = "Injector";
}
