namespace Vesk.App.View;

public sealed class ViewBinding : IBinding
{
    internal VeskView _view = null!;

    public void Tear()
    {
        // A view the engine already destroyed detached itself; its record is simply dropped.
        if (_view.IsDestroyed)
        {
            return;
        }

        _view.Detach();
        _view = null!;
        BindingPool<ViewBinding>.Release(this);
    }
}
