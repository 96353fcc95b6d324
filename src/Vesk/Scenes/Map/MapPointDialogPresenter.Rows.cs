using Vesk.App.View;

namespace Vesk.Scenes.Map;

public sealed partial class MapPointDialogPresenter
{
    /// <summary>One row of what a place offers: its values, each shown as that many icons; −1 is not told.</summary>
    public sealed class LocationStatPresenter : VeskPresenter
    {
        private readonly int[] _amounts;

        public LocationStatPresenter(int[] amounts)
        {
            _amounts = amounts;
            AmountPresenters = [.. amounts.Select(a => new ResourceAmountPresenter(a))];
        }

        public bool IsVisible => _amounts.Any(a => a != 0);

        public bool IsQuestionsVisible => _amounts.Any(a => a == -1);

        public IReadOnlyList<ResourceAmountPresenter> AmountPresenters { get; }
    }

    /// <summary>One value of a row.</summary>
    public sealed class ResourceAmountPresenter(int amount) : VeskPresenter
    {
        public int Amount { get; } = amount;

        public bool IsVisible => Amount > 0;
    }
}
