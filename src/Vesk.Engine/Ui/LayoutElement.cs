using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>Overrides what a layout group reads from an element; a negative value means "not set".</summary>
public sealed class LayoutElement : Component
{
    public bool IgnoreLayout { get; set; }

    public float PreferredWidth { get; set; } = -1;

    public float PreferredHeight { get; set; } = -1;

    public float MinWidth { get; set; } = -1;

    public float MinHeight { get; set; } = -1;

    /// <summary>A share of the room left over; 0 or less takes none.</summary>
    public float FlexibleWidth { get; set; } = -1;

    public float FlexibleHeight { get; set; } = -1;
}
