/*
 * Gathers the Register methods of the model, world, app, view, building and play layers into one
 * list that both entry points pass to FactoryManager, so a group added there reaches both.
 */
using Vesk.Building;
using Vesk.App;
using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.Content.Factories;
using Vesk.Models;
using Vesk.Models.Progression;
using Vesk.Play;
using Vesk.World;

namespace Vesk.Scenes;

/// <summary>The game's factory registrations, in the order the registry is filled.</summary>
public static class GameFactories
{
    /// <summary>
    /// Built once per process and holding only delegates: creating the list runs no Register
    /// method.
    /// </summary>
    public static IReadOnlyList<Action<FactoryBuilder>> Registrations { get; } =
    [
        ModelFactories.Register,
        WorldFactories.Register,
        ProgressionFactories.Register,
        AppFactories.Register,
        ViewFactories.Register,
        BuildingFactories.Register,
        PlayFactories.Register,
    ];

    public static void Init() => FactoryManager.Init(Registrations);

    public static FactoryBuilder CreateFilled() => FactoryManager.CreateFilled(Registrations);
}
