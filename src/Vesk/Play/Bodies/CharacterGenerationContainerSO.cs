namespace Vesk.Play.Bodies;

/// <summary>A kind of body's part groups, in group order, and the size its rectangles are given against.</summary>
public sealed record CharacterGenerationContainerSO(IReadOnlyList<CharacterGenerationBodypartsGroup> BodypartsGroups, int ReferenceSize);
