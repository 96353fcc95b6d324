using Vesk.Models.Characters;

namespace Vesk.Play.Hud.NotifyHud;

/// <summary>One waiting notice: its text and its colour kind.</summary>
public readonly record struct Notify(string Text, NotifyHudType HudType);
