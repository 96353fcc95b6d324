namespace Vesk.Smoke;

/// <summary>
/// Tests that open a real window run one after another: two virtual displays started at once by
/// xvfb-run -a can pick the same number, and one game then loses its display under it.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
