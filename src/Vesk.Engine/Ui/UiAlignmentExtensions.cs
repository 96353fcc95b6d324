namespace Vesk.Engine.Ui;

public static class UiAlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float Horizontal(this UiAlignment alignment) => ((int)alignment % 3) * 0.5f;

    /// <summary>0 for bottom, 0.5 for middle, 1 for top (y runs up).</summary>
    public static float Vertical(this UiAlignment alignment) => 1f - (((int)alignment / 3) * 0.5f);
}
