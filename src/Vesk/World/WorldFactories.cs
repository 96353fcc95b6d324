/*
 * Ties string keys to the world's classes through calls on the builder it is handed. Two
 * description types are added as sections; the rest are variants, each given as a base type, a
 * concrete class and the key that stands for it. No state is kept here, so the builder holds the
 * whole result.
 */
using Vesk.Content.Factories;
using Vesk.Content.Scripts;
using Vesk.World.Behaviours;
using Vesk.World.Locations;
using Vesk.World.Map;

namespace Vesk.World;

/// <summary>The keys of the world map's and locations' own classes in the factory registry.</summary>
public static class WorldFactories
{
    public static void Register(FactoryBuilder builder)
    {
        builder.Sections.Add<LocationDescription>("locations");
        builder.Sections.Add<MapDescription>("maps");

        // Within one base type the keys must differ, as they do in the three groups below.
        builder.AddVariant<MapEventDescription, SimpleMapEventDescription>("simple");
        builder.AddVariant<MapEventDescription, EasyEnergyMapEventDescription>("energy_easy");
        builder.AddVariant<MapEventDescription, HardEnergyMapEventDescription>("energy_hard");

        builder.AddVariant<IBuildingFurnitureLocationDescription, ContainerBuildingFurnitureLocationDescription>("container");
        builder.AddVariant<IBuildingFurnitureLocationDescription, DecorationBuildingFurnitureLocationDescription>("decoration");
        builder.AddVariant<IBuildingFurnitureLocationDescription, WorkbenchBuildingFurnitureLocationDescription>("workbench");
        builder.AddVariant<IBuildingFurnitureLocationDescription, CollectionBuildingFurnitureLocationDescription>("collection");
        builder.AddVariant<IBuildingFurnitureLocationDescription, SpawnPointBuildingFurnitureLocationDescription>("spawn_point");

        // Keys are literals, not derived from class names: RunAwayBehaviourNode is "runaway" and
        // LeaveScriptNode is "leave_location". Renaming a class therefore leaves its key as it
        // was.
        builder.AddVariant<ScriptNode, ConeDetector>("cone_detector");
        builder.AddVariant<ScriptNode, DistanceDetector>("distance_detector");
        builder.AddVariant<ScriptNode, AttackRangeDetector>("attack_range_detector");
        builder.AddVariant<ScriptNode, SwitchStateBehaviourNode>("switch_state");
        builder.AddVariant<ScriptNode, AttackBehaviourNode>("attack");
        builder.AddVariant<ScriptNode, FollowBehaviourNode>("follow");
        builder.AddVariant<ScriptNode, RunAwayBehaviourNode>("runaway");
        builder.AddVariant<ScriptNode, AliveCountScriptNode>("alive_count");
        builder.AddVariant<ScriptNode, LeaveScriptNode>("leave_location");
        builder.AddVariant<ScriptNode, ActivityScriptNode>("activity");
    }
}
