namespace Vesk.Engine.Physics;

/// <summary>What the physics library's shapes carry so a query can name the collider it found.</summary>
internal interface IColliderProxy
{
    Collider Owner { get; }
}
