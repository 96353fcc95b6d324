namespace Vesk.Tests.Content;

/// <summary>
/// Tests that touch the process-wide factory registry, injector, localisation or device settings run
/// one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ContentGlobals
{
    public const string Name = "Content globals";
}
