using Vesk.App.View;
using Vesk.Engine.Scenes;

namespace Vesk.Scenes.Map;

/// <summary>A value of an offer row as that many lit icons.</summary>
public sealed class ResourceAmountView : VeskView<MapPointDialogPresenter.ResourceAmountPresenter>
{
    public SceneObject[] Icons { get; set; } = [];

    protected override void OnAttached()
    {
        base.OnAttached();
        var amount = Presenter!.Amount;
        SceneObject.SetActive(amount > 0);
        for (var i = 0; i < Icons.Length; i++)
        {
            Icons[i].SetActive(i < amount);
        }
    }
}
