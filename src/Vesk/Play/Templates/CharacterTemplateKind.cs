namespace Vesk.Play.Templates;

/// <summary>Which controller a character template carries.</summary>
public enum CharacterTemplateKind
{
    Plain,
    Bot,
    Leper,
    Trader,
    Witch,
}
