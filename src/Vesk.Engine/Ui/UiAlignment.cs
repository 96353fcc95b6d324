namespace Vesk.Engine.Ui;

/// <summary>Where content sits inside its rectangle (text in a label, children in a layout group).</summary>
public enum UiAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
