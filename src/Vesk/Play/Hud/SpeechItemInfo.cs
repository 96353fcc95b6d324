using Vesk.Models.Characters;

namespace Vesk.Play.Hud;

/// <summary>One line a character says: its colour, its weight, its text term and how long it stays.</summary>
public sealed record SpeechItemInfo(NotifyHudType Type, NotifyHudPriority Priority, string Text, float Duration);
