namespace Vesk.Play.Stage;

/// <summary>Whether the running location is the player's home: exactly two instances, compared by identity.</summary>
public sealed class LocationState
{
    public static readonly LocationState AnyLocationState = new("any");
    public static readonly LocationState HomeLocationState = new("home");

    private readonly string _name;

    private LocationState(string name) => _name = name;

    public override string ToString() => _name;
}
