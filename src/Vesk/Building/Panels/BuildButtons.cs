using Vesk.Building.Objects;
using Vesk.Foundation;

namespace Vesk.Building.Panels;

/// <summary>The mode of the context buttons: what the player is working on.</summary>
public enum BuildButtons
{
    Build = 0,
    BuildingEdit = 1,
    ItemPlace = 2,
    ItemEdit = 3,
    ItemMove = 4,
}

/// <summary>One showing of the row: the mode and the draft or selected structure.</summary>
public sealed record BuildButtonsType(BuildButtons Type, BuilderStructureControllerBase StructureController);

/// <summary>The state the row and its buttons share.</summary>
public sealed class BuildButtonsViewModel
{
    public Action<bool>? OnHide { get; set; }

    public Selection<BuildButtonsType> ButtonsState { get; } = new();

    /// <summary>The term of the tooltip over the row; none hides it.</summary>
    public Selection<string> Tooltip { get; } = new();
}
