namespace Vesk.App.View.Binding;

/// <summary>One recorded subscription; tearing it undoes it and returns the record to its pool.</summary>
public interface IBinding
{
    void Tear();
}
