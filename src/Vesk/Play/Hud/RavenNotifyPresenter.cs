/*
 * Decides from two cached flags and two live checks whether the raven marker is shown, and keeps
 * the point it stands over. The constructor fills the caches, and once attached the change signals
 * refresh them. Builder mode and the player's location are not cached but read each time IsVisible
 * is asked.
 */
using System.Numerics;
using Vesk.App.View;
using Vesk.Foundation;
using Vesk.Models;
using Vesk.Models.Progression;
using Vesk.World.Map;

namespace Vesk.Play.Hud;

/// <summary>Whether the raven over the home's cage tells the player that tasks wait there, and where.</summary>
public sealed class RavenNotifyPresenter : VeskPresenter
{
    private readonly IRavenCageSource _builder;
    private readonly TaskCollection? _tasks;
    private readonly IMapMovement? _movement;
    private bool _hasRavenCage;
    private bool _hasAvailableTasks;
    private Vector3 _anchorPoint;

    public RavenNotifyPresenter(IRavenCageSource builder, TaskCollection? tasks, IMapMovement? movement)
    {
        _builder = builder ?? throw new ArgumentNullException(nameof(builder));
        _tasks = tasks;
        _movement = movement;
        OnBuilderChanged();
        OnTasksChanged();
    }

    /// <summary>
    /// Without a movement source the player counts as away from home, so the raven stays hidden.
    /// </summary>
    public bool IsVisible => _hasRavenCage && _hasAvailableTasks && !_builder.BuilderMode && (_movement?.IsInsideHomeLocation ?? false);

    public Vector3 AnchorPoint => _anchorPoint;

    protected override void OnAttached()
    {
        Bind(_builder.ChangedSignal, OnBuilderChanged);
        if (_tasks != null)
        {
            Bind(_tasks.ChangedSignal, OnTasksChanged);
        }
    }

    private void OnBuilderChanged()
    {
        var anchor = _builder.GetRavenCageAnchor();
        _hasRavenCage = anchor != null;
        // When the cage is gone the last point is kept; the cleared flag already hides the marker.
        if (anchor != null)
        {
            _anchorPoint = anchor.Position;
        }
    }

    private void OnTasksChanged() =>
        _hasAvailableTasks = _tasks?.Tasks.Any(t => t.Status is Models.Progression.TaskStatus.Available or Models.Progression.TaskStatus.Completed) ?? false;
}
