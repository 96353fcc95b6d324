namespace Vesk.Play.Stage;

/// <summary>The location interface's mode: normal play or build mode. Exactly two instances, compared by identity.</summary>
public sealed class UiState
{
    // Made in this order the first time the class is used.
    public static readonly UiState Builder = new("builder");
    public static readonly UiState Main = new("main");

    private readonly string _name;

    private UiState(string name) => _name = name;

    public override string ToString() => _name;
}
