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
        this.id = id;
        description = QoInjector.Inject<References>(true)!.Tomes.Get<TomeDescription>(id)!;
        _pages = new TomePageCollection(description.size);
        AddEntry("pages", _pages);
        AddEntry("created", _created);
    }

    public TomeDescription description { get; }

    public string id { get; }

    public int size => description.size;

    public ITomePageCollection pages => _pages;

    public double tsCreated => _created.value;

    public void ReadPage(string pageName)
    {
        var page = _pages.Page(pageName);
        if (_created.value == 0)
        {
            _created.value = QoInjector.Inject<QoTimerEngine>(true)!.now;
        }

        page.Read();
        _changedSignal.Emit();
    }

    public bool IsPageRead(string pageName) => _pages.Page(pageName).isRead;
}
