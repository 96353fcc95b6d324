/*
 * Names a rectangle's four corners, clockwise from the bottom left.
 */
namespace Vesk.Engine.Ui;

public enum UiCorner
{
    BottomLeft,
    TopLeft,
    TopRight,
    BottomRight,
}
