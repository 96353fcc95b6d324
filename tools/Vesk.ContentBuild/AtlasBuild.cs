using Vesk.Engine.Assets;

namespace Vesk.ContentBuild;

/// <summary>
/// Draws the interface atlas (panels, bars, pictures and the icons) once, at build time, into the
/// folder the game ships as its built-in atlas, so a first start does not have to draw it.
/// </summary>
public static class AtlasBuild
{
    public const string Command = "atlas";
    public const string Usage = "usage: Vesk.ContentBuild atlas <output folder>";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length != 2)
        {
            errors.WriteLine(Usage);
            return 2;
        }

        var folder = Path.GetFullPath(args[1]);
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }

            SpriteAssets.WriteShippedAtlas(folder);
            output.WriteLine("Wrote the interface atlas to " + folder);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{folder}: error VESKATLAS: {e.Message}");
            return 1;
        }
    }
}
