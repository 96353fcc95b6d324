/*
 * Carries the follow-notice queue from StatusController.Build to the methods that use it.
 */
using Vesk.Engine.Scenes;

namespace Vesk.Play.Hud;

/// <summary>The status bar's pieces.</summary>
public sealed class StatusContainer : Component
{
    public FollowNotifyController FollowNotifyController { get; set; } = null!;
}
