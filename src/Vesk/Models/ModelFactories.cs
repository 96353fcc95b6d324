/*
 * Fills a FactoryBuilder with the keys by which content records later pick their class, as
 * ModelDescriptions.CreateItems does with an item's "type". Register is the entry point: it passes
 * the section table to RegisterSections, adds the model classes and ends with the script keywords
 * in RegisterKeywords. A key counts within its base type, so "tag" can name a cell, a tool finder
 * and a script node at once. No record is built here, so registration has to come before the first
 * build that uses one of these keys.
 */
using Vesk.Content.Factories;
using Vesk.Content.Scripts;
using Vesk.Models.Effects;
using Vesk.Models.Equipment;
using Vesk.Models.Inventories;
using Vesk.Models.Items;
using Vesk.Models.Resources;
using Vesk.Models.Scripts;

namespace Vesk.Models;

/// <summary>The keys of the character and item models in the factory registry, and their script keywords.</summary>
public static class ModelFactories
{
    public static void Register(FactoryBuilder builder)
    {
        RegisterSections(builder.Sections);

        builder.AddVariant<Resource, LimitedResource>("limited");
        builder.AddVariant<Resource, DoubleResource>("double");
        builder.AddVariant<Resource, IntResource>("int");
        // Player.SetRunning switches IsRunning only on resources of this class, so a timed
        // resource registered under another class would not follow it.
        builder.AddVariant<Resource, ConsumableResource>("consumable");
        builder.AddVariant<Resource, RecoveryResource>("recovery");
        builder.AddVariant<Resource, ExperienceResource>("experience");
        builder.AddVariant<Resource, ExpiringResource>("expiring");
        builder.AddVariant<Resource, TimestampResource>("timestamp");

        // The effect classes own their keys, so changing a Key constant also changes what content
        // has to write.
        builder.AddVariant<Effect, DigestEffect>(DigestEffect.Key);
        builder.AddVariant<Effect, MandrakeEffect>(MandrakeEffect.Key);

        builder.AddVariant<InventoryCell, SimpleInventoryCell>("simple");
        builder.AddVariant<InventoryCell, EquipInventoryCell>("equip");
        builder.AddVariant<InventoryCell, ItemInventoryCell>("item");
        builder.AddVariant<InventoryCell, TagInventoryCell>("tag");
        builder.AddVariant<InventoryCell, OutputInventoryCell>("output");

        builder.AddVariant<IToolFinder, DefaultToolFinder>("default");
        builder.AddVariant<IToolFinder, TagToolFinder>("tag");

        builder.AddVariant<ItemDescription, FurnitureItemDescription>("furniture");
        builder.AddVariant<ItemDescription, EquipItemDescription>("equip");
        builder.AddVariant<ItemDescription, WeaponItemDescription>("weapon");
        // ToolItemDescription extends the weapon item, which extends the equip item, so a "tool"
        // record is also read for "weapon", "equip_behaviour" and "durability_price".
        builder.AddVariant<ItemDescription, ToolItemDescription>("tool");
        // Food and resource items need no fields of their own, so the base class itself is
        // registered under both keys.
        builder.AddVariant<ItemDescription, ItemDescription>("food");
        builder.AddVariant<ItemDescription, ItemDescription>("resource");
        builder.AddVariant<ItemDescription, BombItemDescription>("bomb");

        // EquipItemDescription asks for "null" when a record has no "equip_behaviour" or that node
        // has no "type"; without this key such items could not be built.
        builder.AddVariant<IEquipBehaviour, NullEquipBehaviour>("null");
        builder.AddVariant<IEquipBehaviour, BackpackEquipBehaviour>("backpack");
        builder.AddVariant<IEquipBehaviour, DurabilityEquipBehaviour>("durability");

        // All four keys lead to the same class, so the key alone does not change which constructor
        // reads the record.
        builder.AddVariant<WeaponAttackActionDescription, SimpleWeaponAttackActionDescription>("follow_attack");
        builder.AddVariant<WeaponAttackActionDescription, SimpleWeaponAttackActionDescription>("simple");
        builder.AddVariant<WeaponAttackActionDescription, SimpleWeaponAttackActionDescription>("radius");
        builder.AddVariant<WeaponAttackActionDescription, SimpleWeaponAttackActionDescription>("cone");

        RegisterKeywords(builder);
    }

    private static void RegisterKeywords(FactoryBuilder builder)
    {
        builder.AddVariant<ScriptNode, TagScriptNode>("tag");
        builder.AddVariant<ScriptNode, LevelScriptNode>("level");
        builder.AddVariant<ScriptNode, AddExperienceScriptNode>("add_experience");
        builder.AddVariant<ScriptNode, ResourceScriptNode>("resource");
        // Some keywords have two or three spellings for one node class; scripts may use any of
        // them, so dropping one breaks the scripts written with it.
        builder.AddVariant<ScriptNode, SetResourceScriptNode>("set_resource");
        builder.AddVariant<ScriptNode, SetResourceScriptNode>("resource.set");
        builder.AddVariant<ScriptNode, IncResourceScriptNode>("inc_resource");
        builder.AddVariant<ScriptNode, IncResourceScriptNode>("resource.inc");
        builder.AddVariant<ScriptNode, IncResourceScriptNode>("resource.add");
        builder.AddVariant<ScriptNode, AddStackScriptNode>("add_stack");
        builder.AddVariant<ScriptNode, AddStackScriptNode>("stack.add");
        builder.AddVariant<ScriptNode, RemoveStackScriptNode>("remove_stack");
        builder.AddVariant<ScriptNode, RemoveStackScriptNode>("stack.remove");
        builder.AddVariant<ScriptNode, AddEffectScriptNode>("add_effect");
        builder.AddVariant<ScriptNode, SpeechScriptNode>("speech");
        builder.AddVariant<ScriptNode, InventoryCanAddScriptNode>("inventory.can_add");
        builder.AddVariant<ScriptNode, EquipScriptNode>("inventory.equip");
        builder.AddVariant<ScriptNode, InventoryCountScriptNode>("inventory.count");
        builder.AddVariant<ScriptNode, InventoryCountFreeScriptNode>("inventory.count_free");
        builder.AddVariant<ScriptNode, IsPlayerInsideSpotScriptNode>("player.inside_spot");
        builder.AddVariant<ScriptNode, IsPlayerInsideHomeScriptNode>("player.inside_home");
    }

    // The record classes of the sections this layer owns, read in the registry's fixed order.
    private static void RegisterSections(ReferenceSectionTable sections)
    {
        sections.Add<InventoryStackView>("inventory_stack_views");
        sections.Add<InventoryView>("inventories_view");
        sections.Add<Characters.DeathAnimationView>("death_animation_views");
        sections.Add<ExperienceLevelDescription>("levels");
        sections.Add<WeaponDescription>("weapons");
        sections.Add<ToolDescription>("tools");
        // Items need their own builder because the class varies by record, and because weapon and
        // tool items look up other sections in their constructors. CreateItems makes the registry
        // being loaded the current one for that time, then restores the previous one.
        sections.Add("items", ModelDescriptions.CreateItems);
        sections.Add<Progression.TomeDescription>("tomes");
        sections.Add<Progression.TaskDescription>("tasks");
        sections.Add<EffectDescription>("effects");
        // Every record becomes an AvatarDescription, yet it goes through a builder so that
        // references to tools and weapons resolve in the registry being loaded.
        sections.Add("avatars", ModelDescriptions.CreateAvatars);
        sections.Add<Progression.ResearchDescription>("researches");
        sections.Add<Behaviours.BehaviourDescription>("behaviours");
        sections.Add<Chests.ChestDescription>("chests");
        sections.Add<Chests.DecorViewDescription>("decors");
        sections.Add<Nodes.MineDescription>("mines");
        sections.Add<Progression.SpotDescription>("spots");
        sections.Add<Characters.CharacterDescription>("characters");
        sections.Add<Characters.TipDescription>("tips");
        // The whole section is one record, not a set of records by id, so its node goes straight
        // to the constructor.
        sections.AddSingle("trader", node => new Progression.TraderDescription(node));
    }
}
