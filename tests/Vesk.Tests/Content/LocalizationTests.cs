/*
 * Checks how the language is chosen at load, that the shipped languages cover the English terms,
 * how odd or broken texts are treated, and that on-screen labels follow a language change. The
 * current language and the settings path are static, so the tests share them; the collection keeps
 * these tests from running in parallel with others that use the same globals. Each test points the
 * settings at a folder of its own and then loads a Localization, after which the static lookups
 * are used.
 */
using Vesk.Content.Localisation;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Settings;
using Vesk.Engine.Hosting;

namespace Vesk.Tests.Content;

[Collection(ContentGlobals.Name)]
public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance for each case, so the fresh Guid gives each one
    /// its own settings file and a language stored by one case does not steer the next.
    /// </summary>
    private readonly string _settingsFolder = Path.Combine(Path.GetTempPath(), "vesk-loc-" + Guid.NewGuid().ToString("N"));

    public LocalizationTests()
    {
        DeviceSettings.FilePath = Path.Combine(_settingsFolder, "settings.json");
    }

    public void Dispose()
    {
        // The folder is there only if something was written to it, and deleting a missing folder
        // would throw.
        if (Directory.Exists(_settingsFolder))
        {
            Directory.Delete(_settingsFolder, true);
        }
    }

    /// <summary>
    /// A known stored language beats the device, so French wins on a Russian device. An unknown one
    /// such as Klingon is passed over for the device language, and a device language without texts,
    /// such as Japanese, ends in English.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.German, null, "German", "ge")]
    [InlineData(DeviceLanguage.Japanese, null, "English", "en")]
    [InlineData(DeviceLanguage.Russian, "French", "French", "fr")]
    [InlineData(DeviceLanguage.Spanish, "Klingon", "Spanish", "sp")]
    [InlineData(DeviceLanguage.Unknown, "", "English", "en")]
    public void Load_follows_the_stored_choice_then_the_device(DeviceLanguage device, string? stored, string expected, string code)
    {
        // A null row leaves the setting unwritten, as on a first start.
        if (stored != null)
        {
            DeviceSettings.SetString(Localization.LangSetting, stored);
        }

        new Localization(ContentFiles.LoadText, () => device).Load();

        Assert.Equal(expected, Localization.CurrentLanguage);
        Assert.Equal(code, Localization.CurrentLanguageCode);
        // The language settled on is written back, so a stored "Klingon" reads "Spanish" after the
        // load.
        Assert.Equal(expected, DeviceSettings.GetString(Localization.LangSetting));
    }

    [Fact]
    public void Every_language_translates_every_english_term()
    {
        var localization = new Localization(ContentFiles.LoadText, () => DeviceLanguage.English);
        localization.Load();
        var english = Vesk.Content.Raw.RawJson.ParseObject(ContentFiles.LoadText("Langs/LangEn")).Keys.ToList();

        Assert.Equal(["English", "Russian", "German", "Spanish", "Portuguese", "Italian", "French"], Localization.GetAllLanguages());
        var ok = new HashSet<string>();
        foreach (var language in Localization.GetAllLanguages())
        {
            Localization.CurrentLanguage = language;
            foreach (var term in english)
            {
                // A lookup without a text returns the term itself, so a result that differs from
                // the term shows that a text was found.
                Assert.NotEqual(term, Localization.GetTermTranslation(term));
            }

            ok.Add(Localization.GetTermTranslation("ui.popup_energy.header"));
        }

        // All seven headers must differ. If switching the language had no effect, the set would
        // hold a single text.
        Assert.Equal(7, ok.Count);
    }

    [Fact]
    public void Terms_without_a_text_give_the_term_and_non_strings_are_skipped()
    {
        // The key "a" appears twice and the later text wins. The number and the object are not
        // taken as texts, so looking up "n" or "o" gives back the term.
        var texts = new Dictionary<string, string>
        {
            ["Langs/LangEn"] = """{"a": "Alpha", "n": 5, "o": {"x": "y"}, "a2": null, "a": "Again"}""",
        };
        new Localization(name => texts.TryGetValue(name, out var text) ? text : "{}", () => DeviceLanguage.English).Load();

        Assert.Equal("Again", Localization.GetTermTranslation("a"));
        Assert.Equal("n", Localization.GetTermTranslation("n"));
        Assert.Equal("o", Localization.GetTermTranslation("o"));
        Assert.Equal("missing.term", Localization.GetTermTranslation("missing.term"));
    }

    [Fact]
    public void A_missing_or_malformed_text_fails_the_load()
    {
        // A top-level array is refused, and an exception from the text loader reaches the caller
        // instead of leaving an empty language.
        Assert.ThrowsAny<Exception>(() => new Localization(_ => "[1, 2]", () => DeviceLanguage.English).Load());
        Assert.ThrowsAny<Exception>(() => new Localization(_ => throw new FileNotFoundException(), () => DeviceLanguage.English).Load());
    }

    [Fact]
    public void Localizers_follow_language_changes()
    {
        new Localization(ContentFiles.LoadText, () => DeviceLanguage.English).Load();
        using var host = new Vesk.Engine.Hosting.EngineHost(new Vesk.Engine.Backends.Headless.HeadlessBackend());
        host.Open();
        var label = new SceneObject("label", SceneManager.ActiveScene);
        var text = label.AddComponent<ScreenText>();
        var localizer = label.AddComponent<Localizer>();
        localizer.Term = "ui.popup.close";
        // Lets the new components run before the first check. After that no more frames are run,
        // so a change of language or of Term has to reach the text at once.
        host.RunFrames(2);

        Assert.Equal("Close", text.Text);
        Localization.CurrentLanguage = "German";
        Assert.Equal("Schließen", text.Text);
        localizer.Term = "ui.popup.quit";
        Assert.Equal("Beenden", text.Text);
    }
}
