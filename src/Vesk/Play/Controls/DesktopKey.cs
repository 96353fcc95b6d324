/*
 * Pairs each desktop key with the label drawn for it, so that a hint such as
 * ActionButtonParts.KeyHint takes its text and its shortcut from one value.
 */
using Vesk.Engine.Input;

namespace Vesk.Play.Controls;

/// <summary>A key of the desktop controls and the name its button shows.</summary>
public readonly record struct DesktopKey(Key Key, string Name)
{
    /// <summary>
    /// The name's length sets the pill's width: "Space" gives 5 * 14 + 24 = 94, while one letter
    /// gives 38 and is raised to 44.
    /// </summary>
    public static readonly DesktopKey Attack = new(Key.Space, "Space");
    public static readonly DesktopKey Interact = new(Key.E, "E");
    public static readonly DesktopKey Sneak = new(Key.C, "C");
    public static readonly DesktopKey Bag = new(Key.I, "I");
    public static readonly DesktopKey Craft = new(Key.R, "R");
    public static readonly DesktopKey Build = new(Key.B, "B");
    public static readonly DesktopKey Journal = new(Key.J, "J");
    public static readonly DesktopKey Store = new(Key.P, "P");
    public static readonly DesktopKey AutoUse = new(Key.Q, "Q");
    public static readonly DesktopKey QuickSlot = new(Key.F, "F");
    public static readonly DesktopKey Enter = new(Key.Enter, "Enter");
}
