namespace Vesk.Engine.Ui;

public enum UiDrawKind
{
    /// <summary>A solid rectangle.</summary>
    Rect,

    /// <summary>A textured quad cut from a texture.</summary>
    Sprite,

    /// <summary>A textured four-cornered shape with its own corner positions (pieces of radial fills).</summary>
    Quad,

    /// <summary>A run of text on one line in one colour.</summary>
    Text,

    /// <summary>Start clipping to the command's rectangle (intersected with the clip in force).</summary>
    PushClip,

    /// <summary>Back to the clip in force before the matching push.</summary>
    PopClip,

    /// <summary>A picture a camera drew into a render texture, stretched over the rectangle.</summary>
    Rendered,
}
