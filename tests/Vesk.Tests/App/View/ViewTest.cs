using Vesk.App.View;
using Vesk.Content;
using Vesk.Content.Localisation;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Tests.Foundation;
using Vesk.App.View.Sounds;
using Vesk.Engine.Hosting;

namespace Vesk.Tests.App.View;

/// <summary>
/// A headless engine host with the frame loop, a sound manager, texts and references bound, for
/// presenters and views. A frame is the engine's: components (the game's loop among them), awaited frames.
/// </summary>
[Collection(InjectorCollection.Name)]
public abstract class ViewTest : IDisposable
{
    private readonly bool _console;

    protected ViewTest()
    {
        QoInjector.Clear();
        Host = new EngineHost(new HeadlessBackend());
        Host.Open();
        Loop = new QoSystem();
        QoInjector.Bind(Loop);
        SystemDriver.Attach(Loop);
        _console = Log.ConsoleOutput;
        Log.ConsoleOutput = false;
        Log.MessageLogged += OnLogged;

        var texts = new Localization(_ => TextsJson, () => DeviceLanguage.English);
        texts.Load();
        Refs = new References(_ => string.Empty);
        QoInjector.Bind(Refs);
        var services = new SceneObject("Services", SceneManager.ActiveScene);
        Sound = services.AddComponent<SoundManager>();
        Sound.AudioViews = new AudioViews();
        Sound.Init();
        QoInjector.Bind(Sound);
    }

    protected EngineHost Host { get; }

    protected QoSystem Loop { get; }

    protected References Refs { get; }

    protected SoundManager Sound { get; }

    protected List<string> Warnings { get; } = [];

    protected List<string> Errors { get; } = [];

    protected virtual string TextsJson => "{}";

    public virtual void Dispose()
    {
        Log.MessageLogged -= OnLogged;
        Log.ConsoleOutput = _console;
        Host.Dispose();
        QoInjector.Clear();
        GC.SuppressFinalize(this);
    }

    protected void Frame(int count = 1) => Host.RunFrames(count);

    /// <summary>Frames until work on a worker thread (a clip being made) shows its effect.</summary>
    protected void FrameUntil(Func<bool> done, string what) => FrameWaits.Within(Host.RunFrame, done, what, TimeSpan.FromSeconds(10));

    private void OnLogged(LogEntry entry)
    {
        if (entry.Level == LogLevel.Warning)
        {
            Warnings.Add(entry.Message);
        }
        else if (entry.Level == LogLevel.Error)
        {
            Errors.Add(entry.Message);
        }
    }
}
