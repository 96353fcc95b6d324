using Vesk.Foundation;

namespace Vesk.Models.Progression;

/// <summary>One lore hint of a spot type: free, shown by a spot somewhere, or read for good.</summary>
public class SpotHint : QoSchemeObject, ISpotHint, IModel
{
    private readonly QoSchemeValue<int> _status = new((int)SpotHintStatus.Available);
    private readonly string _id;
    private readonly SpotDescription _description;

    public SpotHint(SpotDescription description, string number)
    {
        _description = description;
        _id = description.Id + "." + number;
        AddEntry("status", _status);
    }

    public string Id => _id;

    public SpotDescription description => _description;

    public SpotHintStatus status => (SpotHintStatus)_status.value;

    public bool isAvailable => status == SpotHintStatus.Available;

    public bool isTaken => status == SpotHintStatus.Taken;

    public bool isRead => status == SpotHintStatus.Read;

    public void Take()
    {
        if (isAvailable)
        {
            Set(SpotHintStatus.Taken);
        }
    }

    public void Free()
    {
        if (isTaken)
        {
            Set(SpotHintStatus.Available);
        }
    }

    public void Read() => Set(SpotHintStatus.Read);

    private void Set(SpotHintStatus value)
    {
        _status.value = (int)value;
        _changedSignal.Emit();
    }
}
