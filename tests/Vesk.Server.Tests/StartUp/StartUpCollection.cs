namespace Vesk.Server.Tests.StartUp;

/// <summary>The game's start-up drives the process-wide engine host, injector and settings: one test at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class StartUpCollection
{
    public const string Name = "Game start-up";
}
