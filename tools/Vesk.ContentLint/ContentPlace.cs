namespace Vesk.ContentLint;

/// <summary>Where a finding sits: the content file (relative to the content folder) and the key inside it.</summary>
public readonly record struct ContentPlace(string File, string Key)
{
    /// <summary>The same file, one step deeper: ".field" or "[index]".</summary>
    public ContentPlace Then(string step) => new(File, Key + step);

    public override string ToString() => $"{File}: {Key}";
}
