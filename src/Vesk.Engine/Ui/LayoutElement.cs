/*
 * Stores one element's layout overrides and does no measuring or placing itself. Each setter
 * passes its backing field by reference to UiChanges.Set, so a direct write to a field would
 * bypass that step.
 */
using Vesk.Engine.Scenes;

namespace Vesk.Engine.Ui;

/// <summary>Overrides what a layout group reads from an element; a negative value means "not set".</summary>
public sealed class LayoutElement : Component
{
    private bool _ignoreLayout;
    /// <summary>
    /// Starts at -1 rather than 0 because 0 is not negative and so counts as a size that has been
    /// set.
    /// </summary>
    private float _preferredWidth = -1;
    private float _preferredHeight = -1;
    private float _minWidth = -1;
    private float _minHeight = -1;
    private float _flexibleWidth = -1;
    private float _flexibleHeight = -1;

    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => UiChanges.Set(ref _ignoreLayout, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => UiChanges.Set(ref _preferredWidth, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => UiChanges.Set(ref _preferredHeight, value);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => UiChanges.Set(ref _minWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => UiChanges.Set(ref _minHeight, value);
    }

    /// <summary>A share of the room left over; 0 or less takes none.</summary>
    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => UiChanges.Set(ref _flexibleWidth, value);
    }

    /// <summary>
    /// Shares are relative weights: with 1 and 3 in a column sharing out spare height, the second
    /// gets three quarters.
    /// </summary>
    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => UiChanges.Set(ref _flexibleHeight, value);
    }
}
