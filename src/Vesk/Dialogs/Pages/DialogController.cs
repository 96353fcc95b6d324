using Vesk.App.View;
using Vesk.Dialogs.Popup;
using Vesk.Engine.Scenes;
using Vesk.Models.Characters;

namespace Vesk.Dialogs.Pages;

/// <summary>
/// The base of the inventory popup's pages: found by dialog id, shown with named parameters, and
/// given their late step two frames after showing.
/// </summary>
public abstract class DialogController : ControllerBase
{
    private Dictionary<string, object?> _param = [];
    private InventoryPopupPresenter? _presenter;
    private int _showVersion;

    public string DialogId { get; set; } = string.Empty;

    public bool IsShown { get; private set; }

    protected InventoryPopupPresenter? Presenter => _presenter;

    protected CharacterModel? PlayerCharacter => DialogServices.Game.PlayerCharacter;

    public void Init(InventoryPopupPresenter presenter)
    {
        _presenter = presenter;
        OnInit();
    }

    public void Show(Dictionary<string, object?>? param)
    {
        _param = param ?? [];
        IsShown = true;
        var version = ++_showVersion;
        OnShow();
        _ = ShowTask(version);
    }

    public void Hide()
    {
        IsShown = false;
        OnHide();
    }

    public void HideDialog() => _presenter?.Hide();

    public T? GetParam<T>(string key, T? defaultValue)
    {
        if (!_param.TryGetValue(key, out var value))
        {
            return defaultValue;
        }

        return value == null ? default : (T)value;
    }

    public override void Dispose()
    {
    }

    public abstract void OnInit();

    public abstract void OnShow();

    public virtual void OnShown()
    {
    }

    public abstract void OnHide();

    /// <summary>Cancels the pending late step and every frame-stepped task of this showing.</summary>
    protected void StopTasks() => _showVersion++;

    /// <summary>Whether a task started in the showing it was given is still current.</summary>
    protected bool IsCurrent(int version) => version == _showVersion && IsShown;

    protected int ShowVersion => _showVersion;

    private async Task ShowTask(int version)
    {
        await Frames.NextFrame();
        await Frames.NextFrame();
        if (IsCurrent(version))
        {
            OnShown();
        }
    }
}
