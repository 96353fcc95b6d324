/*
 * Holds keys into AudioViews, which SoundManager looks up when a sound is played. The match is
 * ordinal, so a value must equal the id in the data exactly; otherwise the manager logs "sound not
 * found" and plays nothing. Being constants, the values are compiled into the assemblies that use
 * them, so those need a rebuild after a change.
 */
namespace Vesk.App.View.Sounds;

/// <summary>The ids of the sounds the game code plays by name.</summary>
public static class Sound
{
    public const string Spot = "power_spot";
    public const string Paging = "paper_paging";
    public const string Click = "interface_click";
    public const string Reward = "interface_reward";
    public const string LevelUp = "player_level_up";
    public const string Craft = "player_craft_success";
    public const string Vomit = "player_vomit";
    public const string ToolBreak = "tools_break";
    public const string Coins = "other_coins";
    public const string Finalize = "builder_finalize";
    public const string ChurchBell = "church_bell";
    public const string WitchAlert = "witch_alert";
    public const string GachaAppear = "gacha_appear";
    public const string GachaExplosion = "gacha_explosion";
    public const string Drag = "interface_drag";
    public const string Drop = "interface_drop";
    public const string TakeLoot = "take_loot";
    public const string RecipeStudy = "interface_recipe_study";
    public const string BuilderOpen = "builder_open_plan";
    public const string Fuse = "explosion_fuse";
}
