namespace Vesk.App.Flow;

public sealed partial class VeskAppCore
{
    public void Unload() => Unbind();

    /// <summary>Undoes a load that failed part way, so the state can be bound again from the start.</summary>
    private void Unbind()
    {
        _dataChangedSignal.ForgetAll();
        if (Time != null)
        {
            _system.RemoveEngine(Time);
            Time = null;
        }

        _storage = null;
        _defaultContext = null;
        _isFirstSession = false;
    }
}
