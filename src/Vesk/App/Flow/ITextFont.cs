namespace Vesk.App.Flow;

/// <summary>A rich-text font asset: its character table says which characters it can show.</summary>
public interface ITextFont
{
    bool HasCharacter(char c);
}
