using Vesk.App.View;
using Vesk.Engine.Scenes;

namespace Vesk.Scenes.Map;

/// <summary>One offer row of the travel dialog: its values as icons, or question marks for what is not told.</summary>
public sealed class LocationStatView : VeskView<MapPointDialogPresenter.LocationStatPresenter>
{
    public ResourceAmountView[] Amounts { get; set; } = [];

    public SceneObject? Questions { get; set; }

    protected override void OnAttached()
    {
        base.OnAttached();
        var presenter = Presenter!;
        SceneObject.SetActive(presenter.IsVisible);
        Questions?.SetActive(presenter.IsQuestionsVisible);
        for (var i = 0; i < Amounts.Length && i < presenter.AmountPresenters.Count; i++)
        {
            Bind(Amounts[i], presenter.AmountPresenters[i]);
        }
    }
}
