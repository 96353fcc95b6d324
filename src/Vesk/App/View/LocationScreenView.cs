/*
 * Copies the presenter's state into the labels, pictures and tip icon. A change notice arrives in
 * OnChanged, which redraws everything through UpdateContent and UpdateDateTimeImage while the
 * presenter is visible. The connection icon takes another path: Update polls the network for it,
 * so it can change without a notice from the presenter.
 */
using System.Globalization;
using Vesk.App.Flow;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.App.View;

/// <summary>Draws the location screen's tip, daytime picture, player state and destination.</summary>
public sealed class LocationScreenView : LoadingScreenView<LocationScreenPresenter>
{
    /// <summary>
    /// Sprite path of the tip icon; an iconName of "torch" gives "VeskUI/torch".
    /// </summary>
    public const string _tipIconTemplate = "VeskUI/{0}";

    public Label _locationName { get; set; } = null!;

    public Image _locationImage { get; set; } = null!;

    public Label _tipTitle { get; set; } = null!;

    public Label _tipText { get; set; } = null!;

    public Image _tipIcon { get; set; } = null!;

    public Label _healthLabel { get; set; } = null!;

    public Label _energyLabel { get; set; } = null!;

    public Label _hungerLabel { get; set; } = null!;

    public Label _thirstLabel { get; set; } = null!;

    public SceneObject _dayImage { get; set; } = null!;

    public SceneObject _morningImage { get; set; } = null!;

    public SceneObject _nightImage { get; set; } = null!;

    public SceneObject _eveningImage { get; set; } = null!;

    public SceneObject _connectionIcon { get; set; } = null!;

    protected override void OnChanged()
    {
        base.OnChanged();
        // Changes that come while the screen is hidden are not drawn; the next notice with the
        // presenter visible writes the full content.
        if (_presenter!.isVisible)
        {
            UpdateContent();
        }
    }

    protected override void Update()
    {
        // The pattern also fails on a null presenter, so a frame before one is attached does
        // nothing.
        if (_presenter is { isVisible: true })
        {
            _connectionIcon.SetSafeActive(!DeviceNetwork.IsReachable());
        }
    }

    private void UpdateContent()
    {
        var p = _presenter!;
        UpdateDateTimeImage();
        _tipTitle.Text = p.tipTitle;
        _tipText.Text = p.tipText;
        _healthLabel.Text = p.healthLabel;
        _energyLabel.Text = p.energyLabel;
        _hungerLabel.Text = p.hungerLabel;
        _thirstLabel.Text = p.thirstLabel;
        if (p.isIconPresent)
        {
            _tipIcon.Enabled = true;
            _tipIcon.Sprite = _sprites.GetSprite(string.Format(CultureInfo.InvariantCulture, _tipIconTemplate, p.iconName));
            // Sizing comes after the sprite is set, because the native size is that of the sprite.
            _tipIcon.SetNativeSize();
        }
        else
        {
            _tipIcon.Enabled = false;
        }

        _locationName.Text = p.locationName;
        _locationImage.Sprite = _sprites.GetSprite(p.locationImage);
    }

    private void UpdateDateTimeImage()
    {
        // One value is compared with four daytimes, so at most one picture is on; a value outside
        // the four turns them all off.
        var daytime = _presenter!.currentDaytime;
        _dayImage.SetSafeActive(daytime == VeskDayEngine.Daytime.Day);
        _morningImage.SetSafeActive(daytime == VeskDayEngine.Daytime.Morning);
        _nightImage.SetSafeActive(daytime == VeskDayEngine.Daytime.Night);
        _eveningImage.SetSafeActive(daytime == VeskDayEngine.Daytime.Evening);
    }
}
