namespace Vesk.App.View.Effects;

/// <summary>The witch's two screams, one of them at random each time.</summary>
public static class WitchScreamPool
{
    private static readonly string[] _screams = ["witch_scream1", "witch_scream2"];

    /// <summary>Uses the engine's global random source, as the scripted choices do.</summary>
    public static string WitchScream => _screams[Content.Scripts.GlobalRandom.Range(0, _screams.Length - 1)];
}
