namespace Vesk.Engine.Ui;

public enum FillMethod
{
    Horizontal,
    Vertical,
}
