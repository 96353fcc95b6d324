/*
 * Keeps a tome's saved state as two entries, the page collection and the time of the first read,
 * and passes page lookups on to the collection.
 */
using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>Which pages of one tome were read, and when the first was.</summary>
public class Tome : QoSchemeObject, ITome
{
    private readonly TomePageCollection _pages;
    private readonly QoSchemeValue<double> _created = new(0);

    public Tome(string id)
    {
        this.Id = id;
        Description = QoInjector.Require<References>().Tomes.Get<TomeDescription>(id)!;
        _pages = new TomePageCollection(Description.Size);
        AddEntry("pages", _pages);
        AddEntry("created", _created);
    }

    public TomeDescription Description { get; }

    public string Id { get; }

    public int Size => Description.Size;

    public ITomePageCollection Pages => _pages;

    public double TsCreated => _created.Value;

    public void ReadPage(string pageName)
    {
        var page = _pages.Page(pageName);
        // A stored 0 stands for not stamped yet, so later reads keep the first time. The page is
        // looked up before this, so a failed lookup leaves the time untouched.
        if (_created.Value == 0)
        {
            _created.Value = QoInjector.Require<QoTimerEngine>().Now;
        }

        page.Read();
        ChangedEmitter.Emit();
    }

    public bool IsPageRead(string pageName) => _pages.Page(pageName).IsRead;
}
