namespace Vesk.Content.Factories;

/// <summary>
/// Owns the one process-wide factory registry and fills it once at start-up, before the reference
/// data is read. Each subsystem contributes its own keys through a registration method listed here.
/// </summary>
public static class FactoryManager
{
    // The subsystems' own tables, in the order the registry is filled. Each one registers the keys of
    // the classes it owns; the content layer's prices and script keywords come last (InitVeskCore).
    private static readonly Action<FactoryBuilder>[] SubsystemRegistrations =
    [
        Vesk.Models.ModelFactories.Register,
        Vesk.World.WorldFactories.Register,
        Vesk.Models.Progression.ProgressionFactories.Register,
        Vesk.App.Flow.AppFactories.Register,
        Vesk.Building.BuildingFactories.Register,
    ];

    public static FactoryBuilder Factory { get; set; } = new();

    public static void Init()
    {
        Factory = new FactoryBuilder();
        RegisterSubsystems(Factory);
        InitVeskCore();
    }

    public static void InitVeskCore() => ContentFactories.RegisterCore(Factory);

    /// <summary>A new registry with every registration that <see cref="Init"/> makes, leaving the shared one alone.</summary>
    public static FactoryBuilder CreateFilled()
    {
        var builder = new FactoryBuilder();
        RegisterSubsystems(builder);
        ContentFactories.RegisterCore(builder);
        return builder;
    }

    private static void RegisterSubsystems(FactoryBuilder builder)
    {
        foreach (var register in SubsystemRegistrations)
        {
            register(builder);
        }
    }
}
