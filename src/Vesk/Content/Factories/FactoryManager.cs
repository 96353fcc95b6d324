namespace Vesk.Content.Factories;

/// <summary>
/// Owns the one process-wide factory registry and fills it once at start-up, before the reference
/// data is read. Each subsystem contributes its own keys and record classes through a registration method.
/// </summary>
public static class FactoryManager
{
    public static FactoryBuilder Factory { get; set; } = new();

    /// <summary>
    /// A new shared registry: each subsystem's registration in the order given (the application
    /// lists them, since this layer cannot name the ones above it), then the content layer's own.
    /// </summary>
    public static void Init(IEnumerable<Action<FactoryBuilder>> subsystemRegistrations)
    {
        Factory = new FactoryBuilder();
        RegisterSubsystems(Factory, subsystemRegistrations);
        InitVeskCore();
    }

    public static void InitVeskCore() => ContentFactories.RegisterCore(Factory);

    /// <summary>A new registry with every registration that <see cref="Init"/> makes, leaving the shared one alone.</summary>
    public static FactoryBuilder CreateFilled(IEnumerable<Action<FactoryBuilder>> subsystemRegistrations)
    {
        var builder = new FactoryBuilder();
        RegisterSubsystems(builder, subsystemRegistrations);
        ContentFactories.RegisterCore(builder);
        return builder;
    }

    private static void RegisterSubsystems(FactoryBuilder builder, IEnumerable<Action<FactoryBuilder>> subsystemRegistrations)
    {
        foreach (var register in subsystemRegistrations)
        {
            register(builder);
        }
    }
}
