namespace Vesk.Content.Factories;

/// <summary>The content layer's own keys: the two price entry kinds, then the script keywords.</summary>
public static class ContentFactories
{
    public static void RegisterCore(FactoryBuilder builder)
    {
    }
}
