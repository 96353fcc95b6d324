using Vesk.Content.Descriptions;

namespace Vesk.Content.Factories;

/// <summary>
/// Which record class reads each section of the reference tree. The content layer knows the
/// sections and their order; the subsystems that own the records say how theirs are built, so the
/// registry never names a class above it. A section nobody registered reads as plain records.
/// </summary>
public sealed class ReferenceSectionTable
{
    private readonly Dictionary<string, Func<References, Dictionary<string, object?>?, DescriptionSet<Description>>> _readers =
        new(StringComparer.Ordinal);

    private readonly Dictionary<string, Func<Dictionary<string, object?>?, Description>> _singles = new(StringComparer.Ordinal);

    /// <summary>Each record of the section is a <typeparamref name="T"/> built from its id and node.</summary>
    public void Add<T>(string section)
        where T : Description =>
        _readers[section] = (_, node) => References.CreateInjectedDescriptions<Description, T>(node);

    /// <summary>The section is read by the owner's own code (records whose class the data picks).</summary>
    public void Add(string section, Func<References, Dictionary<string, object?>?, DescriptionSet<Description>> read) =>
        _readers[section] = read;

    /// <summary>The section is one record, not a set.</summary>
    public void AddSingle(string section, Func<Dictionary<string, object?>?, Description> read) => _singles[section] = read;

    public bool Has(string section) => _readers.ContainsKey(section) || _singles.ContainsKey(section);

    public DescriptionSet<Description> Read(References refs, string section, Dictionary<string, object?>? node) =>
        _readers.TryGetValue(section, out var read) ? read(refs, node) : References.CreateInjectedDescriptions<Description, Description>(node);

    public Description? ReadSingle(string section, Dictionary<string, object?>? node) =>
        _singles.TryGetValue(section, out var read) ? read(node) : null;
}
