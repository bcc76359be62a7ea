using System.Numerics;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Engine.Advertising.House;

/// <summary>
/// The game's own ad network: it serves house ads (cards the game draws from its own content)
/// and behaves like a remote network. Loads answer after <see cref="HouseAdSettings.LatencySeconds"/>
/// of unscaled time, fill at <see cref="HouseAdSettings.FillRate"/>, and every event is raised on
/// a thread-pool thread, never on the main thread, so the game's hand-over to the main thread is
/// exercised on every run. Views are UI objects on a canvas of their own above every game
/// canvas, kept across scene loads; they catch the pointer only inside their own rectangles,
/// except a full-screen ad, which covers the screen and holds the keyboard until it closes.
/// </summary>
public sealed class HouseAdNetwork : WorldModule, IAdNetwork
{
    /// <summary>Above every canvas of the game.</summary>
    public const int CanvasSortOrder = 30000;

    private readonly List<(float Due, Action Run)> _timers = new();
    private readonly object _deliveryGate = new();
    private readonly ManualResetEventSlim _idle = new(true);
    private int _inFlight;
    private HouseAdSettings _settings = new();
    private Random _random = new(new HouseAdSettings().Seed);
    private int _failureIndex;
    private Canvas? _canvas;

    public HouseAdSettings Settings
    {
        get => _settings;
        set
        {
            _settings = (value ?? new HouseAdSettings()).Checked(World.Log);
            _random = new Random(_settings.Seed);
        }
    }

    public IHouseAdCards Cards { get; set; } = PlainHouseAdCards.Instance;

    /// <summary>Reference pixels per ad point, so ads grow and shrink with the game's UI.</summary>
    public float PointScale { get; set; } = 2f;

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    /// <summary>Optional looks: a rounded panel, a circle for the close button and its cross.</summary>
    public Sprite? PanelSprite { get; set; }
    public Sprite? CircleSprite { get; set; }
    public Sprite? CloseIcon { get; set; }

    /// <summary>What the game last told the partner network; null until it did.</summary>
    public bool? PartnerConsent { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen ad on screen, if any.</summary>
    internal HouseFullScreenAd? Modal { get; set; }

    public bool IsFullScreenAdShowing => Modal != null;

    // ---- the network ----

    public void Initialize(Action<AdNetworkStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        After(_settings.LatencySeconds, () =>
        {
            IsInitialized = true;
            var status = new AdNetworkStatus(new[]
            {
                new KeyValuePair<string, AdapterState>("Hoofbeat.HouseAds.CardAdapter", AdapterState.Ready),
                new KeyValuePair<string, AdapterState>("Hoofbeat.HouseAds.PartnerAdapter", _settings.PartnerReady ? AdapterState.Ready : AdapterState.NotReady),
            });
            Raise(() => onComplete(status));
        });
    }

    public IBannerView CreateBanner(string adUnitId, AdSize size, BannerPosition position) => new HouseBannerView(this, adUnitId ?? "", size, position);

    public IInterstitialAd CreateInterstitial(string adUnitId) => new HouseInterstitialAd(this, adUnitId ?? "");

    public IRewardedAd CreateRewarded(string adUnitId) => new HouseRewardedAd(this, adUnitId ?? "");

    public void SetPartnerConsent(bool consent) => PartnerConsent = consent;

    /// <summary>
    /// Blocks until every event already handed to the thread pool has been raised, or the timeout
    /// passes; false on timeout. For tests and tools that need a settled network between frames.
    /// </summary>
    public bool WaitForDeliveries(TimeSpan timeout) => _idle.Wait(timeout);

    // ---- for the views ----

    /// <summary>Runs on the main thread after that many unscaled seconds.</summary>
    internal void After(float seconds, Action run) => _timers.Add((World.Clock.UnscaledTime + MathX.Max(0f, seconds), run));

    /// <summary>Decides on the main thread whether a load fills; the error names why not.</summary>
    internal AdError? DrawFill(AdRequest request)
    {
        if (_random.NextDouble() < _settings.FillRate) return null;
        var texts = _settings.FailureTexts;
        var text = texts[_failureIndex++ % texts.Count];
        return new AdError(AdError.NoFill, text);
    }

    internal HouseAdCard NextCard(HouseAdFormat format, AdRequest request)
    {
        try { return Cards.Next(format) ?? PlainHouseAdCards.Instance.Next(format); }
        catch (Exception e)
        {
            World.Log.Error($"House ads: the card source failed ({e.Message}); showing the plain card.");
            return PlainHouseAdCards.Instance.Next(format);
        }
    }

    /// <summary>Raises an event on a thread-pool thread.</summary>
    internal void Raise(Action raise)
    {
        lock (_deliveryGate)
            if (_inFlight++ == 0) _idle.Reset();
        ThreadPool.UnsafeQueueUserWorkItem(Deliver, raise, preferLocal: false);
    }

    private void Deliver(Action raise)
    {
        try { raise(); }
        catch (Exception e)
        {
            // The log belongs to the main thread, so the report goes there.
            var world = World;
            world.MainThread.Post(() => world.Log.Error($"House ads: an event handler failed: {e}"));
        }
        finally
        {
            lock (_deliveryGate)
                if (--_inFlight == 0) _idle.Set();
        }
    }

    /// <summary>The canvas the views live on, made on first use and kept across scene loads.</summary>
    internal SceneObject Layer
    {
        get
        {
            if (_canvas != null && !_canvas.IsDestroyed) return _canvas.SceneObject;
            var o = new SceneObject("Ad Views", ui: true);
            _canvas = o.AddComponent<Canvas>();
            _canvas.SortOrder = CanvasSortOrder;
            _canvas.ReferenceResolution = ReferenceResolution;
            World.Scenes.MarkSurvivor(o);
            return o;
        }
    }

    // ---- the frame ----

    protected override void OnInput()
    {
        var input = World.Module<InputModule>();
        input.Refresh();
        if (Modal == null)
        {
            if (ReferenceEquals(input.KeyboardCapture, this)) input.KeyboardCapture = null;
            return;
        }
        input.KeyboardCapture = this;
        if (input.WasKeyPressed(Key.Escape, this)) Modal.RequestClose();
    }

    protected override void OnAfterFrame()
    {
        if (_timers.Count > 0)
        {
            var now = World.Clock.UnscaledTime;
            // Timers added while running wait for the next frame.
            var count = _timers.Count;
            for (var i = 0; i < count && i < _timers.Count; i++)
            {
                if (_timers[i].Due > now) continue;
                var run = _timers[i].Run;
                _timers.RemoveAt(i);
                i--;
                count--;
                try { run(); }
                catch (Exception e) { World.Log.Error($"House ads: {e}"); }
            }
        }
        Modal?.Tick(World.Clock.UnscaledDeltaTime);
    }

    protected override void OnWorldEnd()
    {
        _timers.Clear();
        Modal = null;
    }
}
