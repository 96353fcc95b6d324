namespace Vesk.Dialogs.Store;

public sealed partial class StoreDialogPresenter
{
    /// <summary>The store's tabs by index; <see cref="None"/> keeps the current one.</summary>
    public enum StoreTab
    {
        None = -1,
        Equipment = 0,
        Coins = 1,
        Resources = 2,
        Experience = 3,
        Storage = 4,
    }

    /// <summary>A tab by its name in scripts; anything else is the equipment tab.</summary>
    public static StoreTab ParseTab(string? name) => name switch
    {
        "equipment" => StoreTab.Equipment,
        "coins" => StoreTab.Coins,
        "resources" => StoreTab.Resources,
        "experience" => StoreTab.Experience,
        "storage" => StoreTab.Storage,
        _ => StoreTab.Equipment,
    };
}
