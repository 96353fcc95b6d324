namespace Vesk.Engine.Ui;

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>Around the centre, from the origin side (0 bottom, 1 right, 2 top, 3 left), clockwise unless set otherwise.</summary>
    Radial360,
}
