namespace Vesk.ContentLint;

/// <summary>One thing wrong in the content, with the file and the key an author has to open.</summary>
public readonly record struct ContentProblem(string File, string Key, string Message)
{
    /// <summary>The code MSBuild shows the content build's findings under.</summary>
    public const string ErrorCode = "VESKCONTENT";

    public ContentProblem(ContentPlace place, string message)
        : this(place.File, place.Key, message)
    {
    }

    /// <summary>The line in MSBuild's canonical error form, so a build lists it as an error against the file.</summary>
    public string ToBuildError(string contentRoot) =>
        $"{Path.GetFullPath(Path.Combine(contentRoot, File))}: error {ErrorCode}: {Key}: {Message}";

    public override string ToString() => $"{File}: {Key}: {Message}";
}
