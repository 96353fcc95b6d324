using Vesk.Engine.Ui;

namespace Vesk.App.View;

/// <summary>
/// An image for lists that toggle many images at once. Our toolkit keeps no per-graphic canvas
/// registration or stencil state, so enabling and disabling it costs nothing beyond the flag.
/// </summary>
public sealed class SafeImage : Image
{
}
