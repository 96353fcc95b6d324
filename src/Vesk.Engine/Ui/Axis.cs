/*
 * Tells sizing and scrolling code which direction to work along.
 */
namespace Vesk.Engine.Ui;

public enum Axis
{
    Horizontal,
    Vertical,
}
