using Vesk.App.View.Dialogs;
using Vesk.Dialogs.Popup;
using Vesk.Models.Characters;

namespace Vesk.Dialogs.Hud.Buttons;

/// <summary>The dialogs and sounds the HUD's buttons reach, each where it is bound.</summary>
internal static class HudButtonServices
{
    public static PopupController? Popup => DialogServices.Popup;

    public static void OpenInventory(InventoryTab tab) => Popup?.ShowInventory(tab);

    /// <summary>Whether the character may act through the HUD: a sick one only sees the buttons bounce.</summary>
    public static bool MayAct(CharacterModel? character) => character != null && !character.IsSick;
}
