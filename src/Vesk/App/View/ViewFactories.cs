using Vesk.App.View.Scripts;
using Vesk.Content.Factories;
using Vesk.Content.Scripts;

namespace Vesk.App.View;

/// <summary>The keys of the application view's classes: the script keyword of the lights.</summary>
public static class ViewFactories
{
    public static void Register(FactoryBuilder builder) =>
        builder.AddVariant<ScriptNode, PlayerHasTorchScriptNode>("player.has_torch");
}
