using Vesk.Content;
using Vesk.Content.Factories;
using Vesk.Foundation;

namespace Vesk.Models.Chests;

/// <summary>Builds a chest model by its description's "type" ("simple", "nightstash").</summary>
public static class ChestFactory
{
    public static ChestModel CreateChest(string chestId)
    {
        var description = QoInjector.Require<References>().Chests.Get<ChestDescription>(chestId)!;
        return FactoryManager.Factory.Build<ChestModel>(description.Type, description);
    }
}
