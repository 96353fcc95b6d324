using System.Numerics;

namespace Vesk.App.View.Effects;

/// <summary>A rigid body that takes impulses, as a breaking object's pieces do.</summary>
public interface IImpulseBody
{
    void AddImpulseForce(Vector3 impulse);

    void AddImpulseTorque(Vector3 impulse);
}
