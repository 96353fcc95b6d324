using Vesk.Content.Prices;
using Vesk.Content.Scripts;
using Vesk.Content.Scripts.Nodes;

namespace Vesk.Content.Factories;

/// <summary>
/// The content layer's own keys: the two price entry kinds, then the script keywords, in the order of
/// the keyword table. Keywords whose nodes work on characters, items, the world map, creatures, time
/// or dialogs are registered by the code that owns those models, next to this call.
/// </summary>
public static class ContentFactories
{
    public static void RegisterCore(FactoryBuilder builder)
    {
        builder.AddVariant<PriceEntry, StackPriceEntry>("stack");
        builder.AddVariant<PriceEntry, ResourcePriceEntry>("resource");

        builder.AddVariant<ScriptNode, DebugScriptNode>("debug");
        builder.AddVariant<ScriptNode, ExternalScriptNode>("external");
        builder.AddVariant<ScriptNode, OrScriptNode>("or");
        builder.AddVariant<ScriptNode, AndScriptNode>("and");
        builder.AddVariant<ScriptNode, NotScriptNode>("not");
        builder.AddVariant<ScriptNode, SumScriptNode>("sum");
        builder.AddVariant<ScriptNode, MulScriptNode>("mul");
        builder.AddVariant<ScriptNode, MaxScriptNode>("max");
        builder.AddVariant<ScriptNode, MinScriptNode>("min");
        builder.AddVariant<ScriptNode, RepeatScriptNode>("repeat");
        builder.AddVariant<ScriptNode, LessScriptNode>("less");
        builder.AddVariant<ScriptNode, LessScriptNode>("<");
        builder.AddVariant<ScriptNode, MoreScriptNode>("more");
        builder.AddVariant<ScriptNode, MoreScriptNode>(">");
        builder.AddVariant<ScriptNode, LeastScriptNode>("least");
        builder.AddVariant<ScriptNode, LeastScriptNode>(">=");
        builder.AddVariant<ScriptNode, LeqScriptNode>("<=");
        builder.AddVariant<ScriptNode, EqualsScriptNode>("equals");
        builder.AddVariant<ScriptNode, EqualsScriptNode>("=");
        builder.AddVariant<ScriptNode, RangeScriptNode>("range");
        builder.AddVariant<ScriptNode, EmptyScriptNode>("empty");
        builder.AddVariant<ScriptNode, ConditionScriptNode>("condition");
        builder.AddVariant<ScriptNode, CompositeScriptNode>("composite");
        builder.AddVariant<ScriptNode, WeightScriptNode>("weight");
        builder.AddVariant<ScriptNode, ProbabilityScriptNode>("probability");
        builder.AddVariant<ScriptNode, ArgSetScriptNode>("arg.set");
        builder.AddVariant<ScriptNode, ArgScriptNode>("arg");
    }
}
