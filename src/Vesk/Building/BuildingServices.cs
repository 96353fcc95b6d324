using Vesk.App.Flow;
using Vesk.Content;
using Vesk.Content.Scripts;
using Vesk.Foundation;
using Vesk.Models.Inventories;
using Vesk.Models.Progression;

namespace Vesk.Building;

/// <summary>What the building models reach through the injector: clock, references, the player's tasks, analytics.</summary>
public static class BuildingServices
{
    public const string HomeLocationId = "home";

    public static References Refs => QoInjector.Inject<References>(true)!;

    public static double Now => QoInjector.Inject<QoTimerEngine>(true)!.Now;

    public static AnalyticsController? Analytics => QoInjector.Inject<AnalyticsController>(false);

    public static IContentGameState State => GameStateAccess.State;

    /// <summary>The game's default context: owned by the player root, no enemy.</summary>
    public static ScriptContext DefaultContext() => GameStateAccess.DefaultContext();

    public static void AdvanceTasks(string code, string data, int amount) => PlayerParts.Tasks.Advance(code, data, amount);

    public static IInventoryStack CreateStack(string stackId, int amount) => InventoryStackFactory.Create(stackId, amount);
}
