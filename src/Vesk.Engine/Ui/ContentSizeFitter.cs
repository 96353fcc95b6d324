/*
 * Resizes a rectangle to its content's preferred size when Fit is called, touching only the axes
 * whose mode is PreferredSize.
 */
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>Sizes its element to the preferred size of its content (a label's text, a group's children).</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => UiChanges.Set(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => UiChanges.Set(ref _verticalFit, value);
    }

    internal void Fit(RectTransform rect)
    {
        if (HorizontalFit == FitMode.PreferredSize)
        {
            rect.SetSizeWithCurrentAnchors(Axis.Horizontal, UiLayout.PreferredWidth(rect));
        }

        // Height comes after width because it is measured at rect.Size.X, which the step above may
        // just have changed.
        if (VerticalFit == FitMode.PreferredSize)
        {
            rect.SetSizeWithCurrentAnchors(Axis.Vertical, UiLayout.PreferredHeight(rect, rect.Size.X));
        }
    }
}
