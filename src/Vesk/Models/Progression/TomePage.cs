/*
 * Holds the saved read flag of a page; Read sets it and signals a change even when the page was
 * already read.
 */
using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>One page of a tome: whether it was read.</summary>
public class TomePage : QoSchemeObject, ITomePage
{
    private readonly QoSchemeValue<bool> _isRead = new(false);

    public TomePage(int index)
    {
        this.Index = index;
        AddEntry("is_read", _isRead);
    }

    public int Index { get; }

    public bool IsRead => _isRead.Value;

    public void Read()
    {
        _isRead.Value = true;
        ChangedEmitter.Emit();
    }
}
