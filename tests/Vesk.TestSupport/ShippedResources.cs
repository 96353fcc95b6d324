using Vesk.App.Data;
using Vesk.Documents;

namespace Vesk.TestSupport;

/// <summary>
/// A built-in resources folder laid out as the desktop build ships it, made from content/: the
/// reference data written with the game's own writer, the texts, the names, the icon set and the font.
/// </summary>
public static class ShippedResources
{
    public static void Build(string folder)
    {
        var content = ContentFiles.Root;
        Directory.CreateDirectory(Path.Combine(folder, "Langs"));
        var tree = VeskRefsParser.ReadJsonTree(content, "references.json");
        File.WriteAllBytes(Path.Combine(folder, "refs.bin"), VeskBinaryFormat.Write(tree));
        foreach (var lang in Directory.GetFiles(Path.Combine(content, "Langs"), "*.json"))
        {
            File.Copy(lang, Path.Combine(folder, "Langs", Path.GetFileName(lang)), overwrite: true);
        }

        File.Copy(Path.Combine(content, "names.txt"), Path.Combine(folder, "names.txt"), overwrite: true);
        // The interface is drawn from the icon set and the font.
        Directory.CreateDirectory(Path.Combine(folder, "Icons"));
        File.Copy(Path.Combine(content, "icons", "game-icons.json"), Path.Combine(folder, "Icons", "game-icons.json"), overwrite: true);
        Directory.CreateDirectory(Path.Combine(folder, "Fonts"));
        File.Copy(Path.Combine(content, "fonts", "DejaVuSans.ttf"), Path.Combine(folder, "Fonts", "DejaVuSans.ttf"), overwrite: true);
    }
}
