namespace Vesk.App.View.Binding;

public sealed class ViewBinding : IBinding
{
    internal VeskView View = null!;

    public void Tear()
    {
        // A view the engine already destroyed detached itself; its record is simply dropped.
        if (View.IsDestroyed)
        {
            return;
        }

        View.Detach();
        View = null!;
        BindingPool<ViewBinding>.Release(this);
    }
}
