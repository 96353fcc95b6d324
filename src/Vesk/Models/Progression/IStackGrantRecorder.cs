namespace Vesk.Models.Progression;

/// <summary>
/// A script context that records the stacks its script grants, as a bank purchase's context does
/// for the inbox deliveries it makes.
/// </summary>
public interface IStackGrantRecorder
{
    void AddStack(string stackId, int amount);
}
