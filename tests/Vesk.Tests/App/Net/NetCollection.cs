namespace Vesk.Tests.App.Net;

/// <summary>The client binds the injector, the settings file and the data folder: its tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NetCollection
{
    public const string Name = "Net";
}
