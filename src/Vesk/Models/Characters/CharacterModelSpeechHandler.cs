
namespace Vesk.Models.Characters;

/// <summary>A line a character says: the text, its colour kind, its weight and how long it shows.</summary>
public delegate void CharacterModelSpeechHandler(string text, NotifyHudType type, NotifyHudPriority priority, float duration);
