namespace Vesk.Engine.Assets;

/// <summary>Where one sprite sits in the atlas: page, pixel rectangle from the top-left, nine-slice border.</summary>
internal sealed record AtlasSlot(string Key, int Page, int X, int Y, int Width, int Height, float Left, float Bottom, float Right, float Top);
