using Vesk.Engine.Core;

namespace Vesk.Engine.Ui;

/// <summary>A font as the layout sees it: a name (the backend draws with it) and its metrics.</summary>
public sealed class UiFont
{
    public const string DefaultResource = "Fonts/DejaVuSans.ttf";

    private static UiFont? _default;
    private static EarlyWork<UiFont>? _early;
    private IFontMetrics _metrics;

    public UiFont(string name, IFontMetrics metrics)
    {
        Name = name;
        _metrics = metrics;
    }

    public string Name { get; }

    public IFontMetrics Metrics
    {
        get => _metrics;
        set
        {
            _metrics = value;
            UiChanges.Mark();
        }
    }

    /// <summary>The interface font: the shipped TTF's real metrics, or made-up ones when it is missing.</summary>
    public static UiFont Default
    {
        get => _default ??= Interlocked.Exchange(ref _early, null)?.TakeFor(BuiltinResources.Root) ?? LoadDefault();
        set
        {
            _default = value;
            UiChanges.Mark();
        }
    }

    /// <summary>Starts reading the interface font's metrics on a worker; the first use takes them.</summary>
    public static void BeginLoading()
    {
        var root = BuiltinResources.Root;
        var file = Path.Combine(root, DefaultResource);
        _early = EarlyWork<UiFont>.Start(root, () => File.Exists(file) ? new UiFont("DejaVuSans", new TtfFontMetrics(File.ReadAllBytes(file))) : null);
    }

    private static UiFont LoadDefault()
    {
        var bytes = BuiltinResources.TryLoadBytes(DefaultResource);
        if (bytes == null)
        {
            return new UiFont("fallback", new FixedAdvanceMetrics(0.55f, 1.17f));
        }

        try
        {
            return new UiFont("DejaVuSans", new TtfFontMetrics(bytes));
        }
        catch (Exception e)
        {
            Log.Warning($"The interface font could not be read ({e.Message}); text is measured roughly");
            return new UiFont("fallback", new FixedAdvanceMetrics(0.55f, 1.17f));
        }
    }
}
