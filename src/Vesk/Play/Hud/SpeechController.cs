/*
 * Runs one asynchronous loop per speaker that takes lines from that speaker's queue and shows each
 * for its duration. ShowSpeech queues a line and starts a loop if none is running, or replaces the
 * running one when the new line outweighs the line on show. The two dictionaries share their keys
 * but not their lifetimes: a speaker's bubble stays until Dispose, while its loop entry goes when
 * the queue runs dry or the speech is stopped.
 */
using Vesk.App.View;
using Vesk.Engine.Rendering;
using Vesk.Engine.Scenes;
using Vesk.Engine.Ui;
using Vesk.Models.Characters;
using Vesk.Play.Stage;

namespace Vesk.Play.Hud;

/// <summary>
/// The speakers of the location: one bubble each, lines queued per speaker and shown one at a time;
/// a weightier line interrupts the one shown.
/// </summary>
public sealed class SpeechController : ControllerBase
{
    /// <summary>
    /// Keys are compared by reference, so each Transform object is its own speaker.
    /// </summary>
    private readonly Dictionary<Transform, Speech> _speechItems = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Transform, Routine> _routines = new(ReferenceEqualityComparer.Instance);
    private Canvas? _canvas;
    private Camera? _camera;
    private bool _inited;
    private BattleController? _battleController;

    /// <summary>The HUD layer the bubbles are put on.</summary>
    public RectTransform Layer { get; set; } = null!;

    public IReadOnlyDictionary<Transform, Speech> Speakers => _speechItems;

    public void Init(Canvas canvas, Camera camera)
    {
        _canvas = canvas;
        _camera = camera;
        _inited = true;
    }

    /// <summary>Hears the characters of a location scene: their speech arrives through the scene controller.</summary>
    public void Init(BattleController battleController, Canvas canvas, Camera camera)
    {
        Init(canvas, camera);
        _battleController = battleController;
        battleController.SpeechShown += ShowSpeech;
    }

    public void ShowSpeech(Transform target, NotifyHudType type, NotifyHudPriority priority, string text, float duration)
    {
        // Lines that arrive before Init, or while there is no cache to take a bubble from, are
        // dropped, not queued.
        if (!_inited || Cache is not { } cache)
        {
            return;
        }

        if (!_speechItems.TryGetValue(target, out var speech))
        {
            var hud = HudPools.Take<SpeechHudController>(cache, SpeechHudController.PoolKey, Layer);
            hud.Init(target, _canvas!, _camera!);
            speech = new Speech(hud);
            _speechItems[target] = speech;
        }

        speech.Add(new SpeechItemInfo(type, priority, text, duration));
        // Only a strictly greater priority interrupts; an equal one waits its turn. The
        // interrupted line has already left the queue, so it is not shown again.
        if (speech.CurrentSpeechInfo is { } current && current.Priority < priority)
        {
            StopSpeech(target);
        }
        else if (_routines.ContainsKey(target))
        {
            return;
        }

        var routine = new Routine();
        // Registered before Run starts, because Run executes at once up to its first wait and
        // removes this entry when it finishes; the other way round a finished loop could leave an
        // entry that blocks later lines.
        _routines[target] = routine;
        _ = Run(target, speech, routine);
    }

    /// <summary>Stops the speaker's lines; the bubble stays and fades on its own.</summary>
    public void StopSpeech(Transform target)
    {
        if (_routines.Remove(target, out var routine))
        {
            routine.Stopped = true;
        }
    }

    public override void Dispose()
    {
        if (_battleController != null)
        {
            _battleController.SpeechShown -= ShowSpeech;
            _battleController = null;
        }

        foreach (var routine in _routines.Values)
        {
            routine.Stopped = true;
        }

        _routines.Clear();
        foreach (var speech in _speechItems.Values)
        {
            speech.Dispose();
        }

        _speechItems.Clear();
    }

    protected override void OnDestroy()
    {
        // A loop can still wake from its wait after the controller is destroyed; the flag makes it
        // end there without touching the bubble.
        foreach (var routine in _routines.Values)
        {
            routine.Stopped = true;
        }
    }

    private async Task Run(Transform target, Speech speech, Routine routine)
    {
        while (!routine.Stopped)
        {
            if (speech.Pop() is not { } line)
            {
                // Only a loop that was not stopped gets here, so the entry removed is its own and
                // not that of a successor.
                _routines.Remove(target);
                return;
            }

            speech.Hud.Show(HudKit.Text(line.Text), line.Type, line.Duration);
            await Frames.Seconds(line.Duration);
        }
    }

    /// <summary>
    /// Each loop has its own flag: an interrupted loop wakes to find its flag set and ends, while
    /// the loop that replaced it for the same speaker carries on.
    /// </summary>
    private sealed class Routine
    {
        public bool Stopped { get; set; }
    }
}
