using Vesk.App.View;
using Vesk.Content;
using Vesk.Content.Localisation;
using Vesk.Engine.Backends.Headless;
using Vesk.Engine.Core;
using Vesk.Engine.Scenes;
using Vesk.Foundation;
using Vesk.Tests.Foundation;

namespace Vesk.Tests.App.View;

/// <summary>
/// A headless engine host with the frame loop, a sound manager, texts and references bound, for
/// presenters and views. A frame runs the engine (components, awaited frames) and then the game's loop.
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

    protected void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrames(1);
            Loop.Update();
        }
    }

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
