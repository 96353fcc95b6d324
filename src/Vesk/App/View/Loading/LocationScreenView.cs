using System.Globalization;
using Vesk.App.Flow;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Foundation;

namespace Vesk.App.View.Loading;

/// <summary>Draws the location screen's tip, daytime picture, player state and destination.</summary>
public sealed class LocationScreenView : LoadingScreenView<LocationScreenPresenter>
{
    public const string TipIconTemplate = "VeskUI/{0}";

    /// <summary>Where the tip's title and text start from the panel's left edge, beside the picture or, with none, in its place.</summary>
    public const float TipTextIndent = 200;

    public const float TipTextIndentWithoutIcon = 40;

    public Label LocationName { get; set; } = null!;

    public Image LocationImage { get; set; } = null!;

    public Label TipTitle { get; set; } = null!;

    public Label TipText { get; set; } = null!;

    public Image TipIcon { get; set; } = null!;

    public Label HealthLabel { get; set; } = null!;

    public Label EnergyLabel { get; set; } = null!;

    public Label HungerLabel { get; set; } = null!;

    public Label ThirstLabel { get; set; } = null!;

    public SceneObject DayImage { get; set; } = null!;

    public SceneObject MorningImage { get; set; } = null!;

    public SceneObject NightImage { get; set; } = null!;

    public SceneObject EveningImage { get; set; } = null!;

    public SceneObject ConnectionIcon { get; set; } = null!;

    protected override void OnChanged()
    {
        base.OnChanged();
        if (Presenter!.IsVisible)
        {
            UpdateContent();
        }
    }

    protected override void Update()
    {
        if (Presenter is { IsVisible: true })
        {
            ConnectionIcon.SetSafeActive(!DeviceNetwork.IsReachable());
        }
    }

    private void UpdateContent()
    {
        var p = Presenter!;
        UpdateDateTimeImage();
        TipTitle.Text = p.TipTitle;
        TipText.Text = p.TipText;
        HealthLabel.Text = p.HealthLabel;
        EnergyLabel.Text = p.EnergyLabel;
        HungerLabel.Text = p.HungerLabel;
        ThirstLabel.Text = p.ThirstLabel;
        var icon = p.IsIconPresent ? Sprites.GetSprite(string.Format(CultureInfo.InvariantCulture, TipIconTemplate, p.IconName)) : null;
        if (icon != null)
        {
            TipIcon.Enabled = true;
            TipIcon.Sprite = icon;
            TipIcon.SetNativeSize();
        }
        else
        {
            TipIcon.Enabled = false;
        }

        // A tip without a picture (or one the atlas lacks) leaves no empty frame: its words take the room.
        var indent = icon != null ? TipTextIndent : TipTextIndentWithoutIcon;
        foreach (var line in new[] { TipTitle.RectTransform, TipText.RectTransform })
        {
            line.OffsetMin = line.OffsetMin with { X = indent };
        }

        LocationName.Text = p.LocationName;
        LocationImage.Sprite = Sprites.GetSprite(p.LocationImage);
    }

    private void UpdateDateTimeImage()
    {
        var daytime = Presenter!.CurrentDaytime;
        DayImage.SetSafeActive(daytime == VeskDayEngine.Daytime.Day);
        MorningImage.SetSafeActive(daytime == VeskDayEngine.Daytime.Morning);
        NightImage.SetSafeActive(daytime == VeskDayEngine.Daytime.Night);
        EveningImage.SetSafeActive(daytime == VeskDayEngine.Daytime.Evening);
    }
}
