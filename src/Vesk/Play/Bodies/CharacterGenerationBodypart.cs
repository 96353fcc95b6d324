namespace Vesk.Play.Bodies;

/// <summary>One variant of a body-part group: its mesh (may be absent) and its picture.</summary>
public sealed record CharacterGenerationBodypart(BodyMesh? BodypartMesh, BodyTexture BodypartTexture2D);
