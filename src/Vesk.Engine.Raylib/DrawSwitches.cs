using Vesk.Engine.Rendering;

namespace Vesk.Engine.Raylib;

/// <summary>
/// What a measuring run leaves undrawn, to see what each kind of drawing costs on this machine's GL: "3d"
/// (every camera), "ui" (the interface), "pass:NAME" (a camera's statistics pass, such as "shadow"),
/// "shader:NAME" (one shader's draws, such as "Orrin/Ground") and "transparent". Never a player's setting.
/// </summary>
public sealed class DrawSwitches
{
    public static readonly DrawSwitches None = new([]);

    private readonly HashSet<string> _off;

    public DrawSwitches(IEnumerable<string> words)
    {
        ArgumentNullException.ThrowIfNull(words);
        _off = new HashSet<string>(StringComparer.Ordinal);
        foreach (var word in words)
        {
            if (word is not ("3d" or "ui" or "transparent") && !(word.StartsWith("pass:", StringComparison.Ordinal) && word.Length > 5)
                && !(word.StartsWith("shader:", StringComparison.Ordinal) && word.Length > 7))
            {
                throw new ArgumentException($"Nothing to leave undrawn is called '{word}': 3d, ui, transparent, pass:NAME or shader:NAME");
            }

            _off.Add(word);
        }
    }

    public bool Skips3D => _off.Contains("3d");

    public bool SkipsInterface => _off.Contains("ui");

    /// <summary>Whether a draw of a camera's pass is left out.</summary>
    public bool Skips(string pass, in DrawItem item) =>
        _off.Count > 0
        && (_off.Contains("pass:" + pass) || _off.Contains("shader:" + item.Variant.ShaderName) || (item.Material.IsTransparent && _off.Contains("transparent")));
}
