using Vesk.Engine.Rendering;

namespace Vesk.Engine.Ui;

/// <summary>
/// A piece of rich text: characters in one style, or (with empty text) a fixed gap from a space tag,
/// given in ems or in canvas units.
/// </summary>
public readonly record struct TextSpan(string Text, Color? Color, bool Underline, float SpaceEm = 0, float SpaceUnits = 0)
{
    public bool IsSpace => Text.Length == 0 && (SpaceEm != 0 || SpaceUnits != 0);
}
