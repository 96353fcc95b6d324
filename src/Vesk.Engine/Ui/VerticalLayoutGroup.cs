namespace Vesk.Engine.Ui;

/// <summary>Places its children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => true;
}
