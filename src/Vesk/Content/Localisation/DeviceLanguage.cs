namespace Vesk.Content.Localisation;

/// <summary>The device's system language, as far as the game tells languages apart.</summary>
public enum DeviceLanguage
{
    Unknown,
    English,
    Russian,
    German,
    Spanish,
    Portuguese,
    Italian,
    French,
    Japanese,
}
