using Vesk.Engine.Rendering;

namespace Vesk.Engine.Ui;

/// <summary>Shows a texture a camera draws into (a 3D picture inside the interface), stretched over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    protected internal override void Populate(UiDrawContext context)
    {
        if (Texture != null)
        {
            context.DrawRendered(RectTransform.Rect, Texture, Color);
        }
    }
}
