namespace Vesk.Engine.Ui;

/// <summary>Places its children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool IsVertical => false;
}
