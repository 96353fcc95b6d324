namespace Vesk.Engine.Ui.Animation;

/// <summary>What an interface animator plays: the state's name, its length and how far it is (1 and above: ended).</summary>
public readonly record struct UiAnimationState(string Name, float Length, float NormalizedTime)
{
    public bool IsName(string name) => string.Equals(Name, name, StringComparison.Ordinal);
}
