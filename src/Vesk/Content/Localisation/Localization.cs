using Vesk.Content.Raw;
using Vesk.Engine.Core;
using Vesk.Engine.Settings;

namespace Vesk.Content.Localisation;

/// <summary>
/// Term-to-text lookup in the chosen language. One table per language is loaded from the built-in
/// texts; the choice is remembered in the device setting "lang".
/// </summary>
public sealed class Localization
{
    public const string LangSetting = "lang";

    /// <summary>Where a language's texts live among the built-in resources, before the file code.</summary>
    public const string TextsPath = "Langs/Lang";

    private static Localization? _instance;

    private readonly Dictionary<string, (string FileCode, DeviceLanguage Language)> _langsToFiles = new(StringComparer.Ordinal)
    {
        ["English"] = ("En", DeviceLanguage.English),
        ["Russian"] = ("Ru", DeviceLanguage.Russian),
        ["German"] = ("Ge", DeviceLanguage.German),
        ["Spanish"] = ("Sp", DeviceLanguage.Spanish),
        ["Portuguese"] = ("Po", DeviceLanguage.Portuguese),
        ["Italian"] = ("It", DeviceLanguage.Italian),
        ["French"] = ("Fr", DeviceLanguage.French),
    };

    private readonly Dictionary<string, Dictionary<string, string>> _dictionaries = new(StringComparer.Ordinal);
    private Dictionary<string, string> _currentDict = new(StringComparer.Ordinal);
    private string _currentLang = DefaultLanguage;
    private string _defaultLang = DefaultLanguage;
    private event Action? Localized;

    public Localization()
        : this(ContentTexts.Load, () => SystemLanguage.Current)
    {
    }

    /// <summary>With the texts and the device language from elsewhere (tools, tests).</summary>
    public Localization(Func<string, string> loadText, Func<DeviceLanguage> systemLanguage)
    {
        LoadText = loadText;
        SystemLanguageSource = systemLanguage;
        _instance = this;
    }

    public const string DefaultLanguage = "English";

    public static string CurrentLanguage
    {
        get => Instance._currentLang;
        set => Instance.ChangeLang(value);
    }

    public static string CurrentLanguageCode => Instance._langsToFiles[Instance._currentLang].FileCode.ToLowerInvariant();

    public static Localization Instance => _instance ?? throw new InvalidOperationException("Localization has not been created");

    public static event Action? LocalizeEvent
    {
        add => Instance.Localized += value;
        remove => Instance.Localized -= value;
    }

    private Func<string, string> LoadText { get; }

    private Func<DeviceLanguage> SystemLanguageSource { get; }

    public static List<string> GetAllLanguages() => new(Instance._langsToFiles.Keys);

    public static string GetTermTranslation(string term) => Instance.Format(term);

    public void Load()
    {
        var fallback = DefaultLanguage;
        var device = SystemLanguageSource();
        foreach (var (name, (fileCode, language)) in _langsToFiles)
        {
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            _dictionaries[name] = table;
            var texts = RawJson.ParseObject(LoadText(TextsPath + fileCode));
            foreach (var (term, text) in texts)
            {
                if (text is string value)
                {
                    table[term] = value;
                }
            }

            if (device == language)
            {
                fallback = name;
            }
        }

        _defaultLang = fallback;
        ChangeLang(DeviceSettings.HasKey(LangSetting) ? DeviceSettings.GetString(LangSetting) : fallback);
    }

    /// <summary>
    /// Switches the language. A name that is not one of ours (a damaged or foreign stored setting)
    /// falls back to the language chosen at load, so the game still starts with readable texts.
    /// </summary>
    public void ChangeLang(string language)
    {
        if (!_langsToFiles.ContainsKey(language) || !_dictionaries.ContainsKey(language))
        {
            Log.Warning($"Unknown language '{language}', using {_defaultLang}");
            language = _defaultLang;
        }

        _currentLang = language;
        DeviceSettings.SetString(LangSetting, language);
        _currentDict = _dictionaries.TryGetValue(language, out var table) ? table : new Dictionary<string, string>(StringComparer.Ordinal);
        Localized?.Invoke();
    }

    public string Format(string term) => _currentDict.TryGetValue(term, out var text) ? text : term;
}
