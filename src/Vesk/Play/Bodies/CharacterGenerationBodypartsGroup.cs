namespace Vesk.Play.Bodies;

/// <summary>A body-part group (head, chest, ...) with its rectangle in the texture and its variants by index.</summary>
public sealed record CharacterGenerationBodypartsGroup(string GroupId, UVClipPosition UVClipRect, IReadOnlyList<CharacterGenerationBodypart> Bodyparts);
