namespace Vesk.Dialogs.Store;

/// <summary>A storage row on screen.</summary>
public interface IStorageItemView
{
    void OnChanged();
}
