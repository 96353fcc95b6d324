using Vesk.Engine.Assets;
using Vesk.Engine.Core;

namespace Vesk.Content;

/// <summary>
/// Built-in text resources by the names the game asks for ("names", "Langs/LangEn"). The files carry
/// their extension in the resources folder; a name from the game never becomes any other path.
/// </summary>
public static class ContentTexts
{
    public static string Load(string name) => BuiltinResources.LoadText(FileOf(name));

    public static string FileOf(string name) => name.StartsWith(Localisation.Localization.TextsPath, StringComparison.Ordinal)
        ? name + ".json"
        : name + ".txt";
}
