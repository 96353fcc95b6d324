using Vesk.App.View.Dialogs;
using Vesk.Content.Localisation;
using Vesk.Engine.Input;

namespace Vesk.PlayThrough;

/// <summary>
/// The game's screens as a player opens them, one by its key or button each, for looking at them in
/// every size and language: at home (the HUD, the bags, crafting, the store, the settings and their
/// language list) and on the map (the map and its journal). Each is closed again with Escape.
/// </summary>
public static class PlayScreens
{
    /// <summary>The seven languages the game speaks, as its settings name them.</summary>
    public static readonly string[] Languages = ["English", "Russian", "German", "French", "Italian", "Portuguese", "Spanish"];

    public static readonly (string Name, Action<PlayGame> Open)[] Home =
    [
        ("home", _ => { }),
        ("bags", g => Open(g, Key.I)),
        ("craft", g => Open(g, Key.R)),
        ("store", g => Open(g, Key.P)),
        ("settings", g => { g.Click("MainUI/Settings", 300); Settle(g); }),
        ("languages", g => { g.Click("MainUI/Settings", 300); Settle(g); g.Click("SettingsDialog/Panel/Language", 300); Settle(g); }),
    ];

    public static readonly (string Name, Action<PlayGame> Open)[] Map =
    [
        ("map", _ => { }),
        ("map-journal", g => Open(g, Key.J)),
    ];

    /// <summary>The device setting the next start of the game reads its language from, as the settings leave it.</summary>
    public static void StartIn(PlayGame game, string language)
    {
        ArgumentNullException.ThrowIfNull(game);
        Engine.Settings.DeviceSettings.FilePath = Path.Combine(game.Folder, "settings.json");
        Engine.Settings.DeviceSettings.SetString(Localization.LangSetting, language);
    }

    /// <summary>Closes every dialog open, topmost first, with Escape.</summary>
    public static void CloseAll(PlayGame game, string what)
    {
        ArgumentNullException.ThrowIfNull(game);
        var popup = (PopupController)game.Flow.Popup!;
        while (popup.IsAnyPopup)
        {
            game.PressKey(Key.Escape);
            game.WaitUntil(() => !popup.IsAnyPopup, $"Escape closes the {what}", 300);
        }
    }

    /// <summary>Long enough for a dialog's opening animation (a quarter of a second) at the play's frame step.</summary>
    public static void Settle(PlayGame game)
    {
        ArgumentNullException.ThrowIfNull(game);
        for (var t = 0f; t < 0.4f; t += game.Options.Step)
        {
            game.Step();
        }
    }

    private static void Open(PlayGame game, Key key)
    {
        game.PressKey(key);
        Settle(game);
    }
}
