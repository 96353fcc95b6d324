/*
 * Holds the state that start-up, sync and saving share. Load has to come first: it sets
 * _dataRobin, which sync and uploads use without a null check, and it ends by calling Run and
 * setting _isMidgame. From then on ticks turn data changes into lazy saves, while _isSaving keeps
 * a second Save waiting until the first one leaves.
 */
using Vesk.Content;
using Vesk.Foundation;

namespace Vesk.App.Data;

/// <summary>
/// The client side of the server protocol and of saving: start-up load, account sync, saves under
/// their policies, the periodic status call and patch notes, every server call under one retry policy.
/// </summary>
public sealed partial class StorageController
{
    public const string StoreUrl = "https://vesk.example.org/store/org.vesk.game";
    public const string RateUrl = "https://vesk.example.org/store/org.vesk.game?rate=1";
    public const int FileCooldown = 10;
    public const int StatCooldown = 600;
    /// <summary>
    /// Upload limits, measured from the last upload and exclusive: after 100, a Strong save uploads
    /// because 100 is over 60, while a Lazy one only writes the file until more than 300 has
    /// passed.
    /// </summary>
    public const int MinSendCooldown = 60;
    public const int MaxSendCooldown = 300;
    public const string SaveFailedTerm = "ui.server.save_failed";

    private readonly QoSystem _system;
    private readonly References _refs;
    private readonly IStorageGameState _core;
    private readonly IStoragePrompts _prompts;
    private readonly VeskNetwork _network;
    private readonly QoTimerEngine _timer;
    private readonly IStoragePlatform _platform;
    private readonly VeskFileStorage _dataStorage;
    private readonly VeskRefsStorage _refsStorage;
    private readonly UrlRobin _statRobin;
    private readonly Func<double> _realtime;
    private UrlRobin? _dataRobin;
    private UrlRobin? _notesRobin;
    private double _lastFileTime;
    private double _lastSendTime;
    /// <summary>
    /// Taken from _timer, while the two times above come from _realtime, so it must not be compared
    /// with them.
    /// </summary>
    private double _lastStatTime;
    private bool _isDataChanged;
    private bool _isSaving;
    private readonly string _session;
    private bool _isMidgame;
    private Dictionary<string, object?>? _pendingGrants;
    /// <summary>
    /// Gathers the reasons to save during Load, so that one Immediate save covers a new guid, a new
    /// secret, applied grants and the server's request.
    /// </summary>
    private bool _pendingSave;
    private bool _isSaveFailureTold;

    public StorageController(IStorageGameState core, IStoragePrompts prompts, IStoragePlatform platform)
    {
        _system = QoInjector.Require<QoSystem>();
        _refs = QoInjector.Require<References>();
        _core = core;
        _prompts = prompts;
        _network = QoInjector.Require<VeskNetwork>();
        _timer = QoInjector.Require<QoTimerEngine>();
        _platform = platform;
        var settings = QoInjector.Inject<ServerSettings>(false) ?? new ServerSettings();
        _realtime = settings.RealtimeClock;
        // One id per controller, sent with each Post for as long as this instance lives.
        _session = Guid.NewGuid().ToString();
        _refsStorage = new VeskRefsStorage();
        _dataStorage = new VeskFileStorage("orrin");
        _statRobin = new UrlRobin(settings.StatusServers);
    }

    public VeskFileStorage DataStorage => _dataStorage;

    public VeskRefsStorage RefsStorage => _refsStorage;

    public bool IsMidgame => _isMidgame;

    public string Session => _session;

    public Dictionary<string, object?>? PendingGrants => _pendingGrants;

    public UrlRobin? DataRobin => _dataRobin;

    public UrlRobin? NotesRobin => _notesRobin;

    public void OpenRatePage() => UrlOpener.OpenURL(RateUrl);
}
