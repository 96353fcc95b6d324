namespace Vesk.Server.Tests.Client;

/// <summary>The game client binds process-wide state (injector, settings file, data folder): its tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ClientCollection
{
    public const string Name = "Client";
}
