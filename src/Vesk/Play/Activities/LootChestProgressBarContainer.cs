using Vesk.App.View;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;

namespace Vesk.Play.Activities;

/// <summary>The parts of the pooled progress bar, set where its template is built.</summary>
public sealed class LootChestProgressBarContainer : Component
{
    /// <summary>Switched on while the bar is shown.</summary>
    public SceneObject Root { get; set; } = null!;

    public RectTransform RootTransform { get; set; } = null!;

    public Image BackgroundImage { get; set; } = null!;

    /// <summary>Filled horizontally from 0 to 1.</summary>
    public Image ProgressBarImage { get; set; } = null!;

    public FollowUi FollowUi { get; set; } = null!;
}
