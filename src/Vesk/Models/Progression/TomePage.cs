using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>One page of a tome: whether it was read.</summary>
public class TomePage : QoSchemeObject, ITomePage
{
    private readonly QoSchemeValue<bool> _isRead = new(false);

    public TomePage(int index)
    {
        this.index = index;
        AddEntry("is_read", _isRead);
    }

    public int index { get; }

    public bool isRead => _isRead.value;

    public void Read()
    {
        _isRead.value = true;
        _changedSignal.Emit();
    }
}
