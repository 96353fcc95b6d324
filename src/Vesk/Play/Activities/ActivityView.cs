using Vesk.App.Flow;
using Vesk.App.View;
using Vesk.App.View.Sounds;
using Vesk.Content;
using Vesk.Foundation;
using Vesk.Models.Activities;

namespace Vesk.Play.Activities;

/// <summary>
/// The base of activity views: made when the activity reaches the head of the queue, started and updated
/// by the character's controller, completed when the activity completes. Services are looked up when
/// first used, so a view runs in a bare scene as long as it does not reach for them.
/// </summary>
public abstract class ActivityView<T> : IActivityView
    where T : class, ICharacterActivity
{
    private readonly QoInjector.Lazy<VeskAppCore> _core = new();
    private readonly QoInjector.Lazy<VeskAppFlow> _flow = new();
    private readonly QoInjector.Lazy<VeskAppView> _view = new();
    private readonly QoInjector.Lazy<References> _refs = new();
    private readonly EntityActionHandler _onCompleted;

    protected ActivityView(T activity)
    {
        Activity = activity;
        _onCompleted = ActionOnCompleted;
        Activity.Completed += _onCompleted;
    }

    public bool IsCompleted { get; private set; }

    public bool IsPlaying { get; private set; }

    public T Activity { get; }

    protected VeskAppCore Core => _core.Instance;

    protected VeskAppFlow Flow => _flow.Instance;

    protected VeskAppView View => _view.Instance;

    protected References Refs => _refs.Instance;

    /// <summary>The sound manager when the game has one; a bare scene plays nothing.</summary>
    protected static SoundManager? Audio => QoInjector.Inject<SoundManager>(false);

    /// <summary>A sound that does not follow anyone; nothing without a sound manager or for an empty id.</summary>
    protected static ISoundChannel? PlayFlat(string? id) => string.IsNullOrEmpty(id) ? null : Audio?.PlaySound(id, false);

    public void Start()
    {
        IsPlaying = true;
        OnStart();
    }

    public void Update() => OnUpdate();

    public void Dispose()
    {
        IsPlaying = false;
        Activity.Completed -= _onCompleted;
        OnDispose();
    }

    public virtual void PlayActionSound()
    {
    }

    public bool TryReopen(ICharacterActivity activity)
    {
        if (!Reopens || IsPlaying || !ReferenceEquals(activity, Activity))
        {
            return false;
        }

        IsCompleted = false;
        Activity.Completed += _onCompleted;
        OnReopen();
        return true;
    }

    /// <summary>Whether the view keeps nothing of a run but what <see cref="OnReopen"/> sets up again, so it can show the next run of its activity.</summary>
    protected virtual bool Reopens => false;

    /// <summary>What the constructor does beyond the base for a view that reopens: undone again by <see cref="OnDispose"/>.</summary>
    protected virtual void OnReopen()
    {
    }

    protected abstract void OnComplete();

    protected abstract void OnDispose();

    protected virtual void OnStart()
    {
    }

    protected abstract void OnUpdate();

    private void ActionOnCompleted(ICharacterActivity activity) => CallComplete();

    private void CallComplete()
    {
        OnComplete();
        IsCompleted = true;
        IsPlaying = false;
    }
}
