/*
 * Drives two labels as one: text and font size go to both and are read back from the front one.
 */
using Vesk.Engine.Rendering;
using Vesk.Engine.Ui;

namespace Vesk.Play.Hud;

/// <summary>A text and its dark copy, written together.</summary>
public sealed class ShadowLabel(Label front, Label shadow)
{
    public Label Front { get; } = front;

    public Label Shadow { get; } = shadow;

    /// <summary>The object holding both texts.</summary>
    public Engine.Scenes.SceneObject Root => Front.Transform.Parent!.SceneObject;

    public string Text
    {
        get => Front.Text;
        set
        {
            Front.Text = value;
            Shadow.Text = value;
        }
    }

    public float FontSize
    {
        get => Front.FontSize;
        set
        {
            Front.FontSize = value;
            Shadow.FontSize = value;
        }
    }

    /// <summary>
    /// Touches the front text alone; the shadow keeps its own colour, so tinting a line does not
    /// tint its dark copy.
    /// </summary>
    public Color Color
    {
        get => Front.Color;
        set => Front.Color = value;
    }
}
