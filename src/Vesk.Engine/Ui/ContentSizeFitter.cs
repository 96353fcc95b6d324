using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>Sizes its element to the preferred size of its content (a label's text, a group's children).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }

    public FitMode VerticalFit { get; set; }

    internal void Fit(RectTransform rect)
    {
        if (HorizontalFit == FitMode.PreferredSize)
        {
            rect.SetSizeWithCurrentAnchors(Axis.Horizontal, UiLayout.PreferredWidth(rect));
        }

        if (VerticalFit == FitMode.PreferredSize)
        {
            rect.SetSizeWithCurrentAnchors(Axis.Vertical, UiLayout.PreferredHeight(rect, rect.Size.X));
        }
    }
}
