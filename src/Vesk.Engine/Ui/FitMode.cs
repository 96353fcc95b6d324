/*
 * Chooses between leaving a size unconstrained and using the preferred size.
 */
namespace Vesk.Engine.Ui;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
