using Hoofbeat.Engine;
using Hoofbeat.Engine.Animation;
using Hoofbeat.Engine.Ui;

namespace Game;

/// <summary>
/// Runs the feeding sequence. While the player feeds the current feed the amount slider fills at
/// <see cref="feedSpeed"/> per second of scaled time; when they stop, the amount is judged against
/// the feed's target within <see cref="Tolerance"/>: enough moves on (or wins on the last feed),
/// too much fails, too little lets them go on feeding. Rewards and screens hang on the events.
/// </summary>
public class FeedSystem : Component
{
    private const float Tolerance = 0.1f;
    private const float SnapDistance = 0.25f;

    public Feed[] feeds = Array.Empty<Feed>();
    public Slider feedValueSlider = null!;
    public Slider feedContainerSlider = null!;
    public Slider targetValue = null!;
    public float feedSpeed = 0.75f;
    public int currentFeedIndex;
    public bool isFeeding;
    public TimelinePlayer feedAnim = null!;
    public WiredEvent onFailed = new();
    public WiredEvent onWin = new();
    public WiredEvent onCorrectAmount = new();

    private bool HasFeeds => feeds != null && feeds.Length > 0;

    private Feed? CurrentFeed => HasFeeds && (uint)currentFeedIndex < (uint)feeds.Length ? feeds[currentFeedIndex] : null;

    protected override void OnEnabled()
    {
        if (!HasFeeds)
        {
            Log.Error($"FeedSystem on '{Name}' has no feeds; feeding cannot start.");
            return;
        }
        ReportMissing(feedValueSlider, nameof(feedValueSlider));
        ReportMissing(feedContainerSlider, nameof(feedContainerSlider));
        ReportMissing(targetValue, nameof(targetValue));
        if (feedContainerSlider != null) feedContainerSlider.MaxValue = feeds.Length - 1;
        SetCurrentFeedIndex(0);
    }

    protected override void OnFrame()
    {
        if (!isFeeding || feedValueSlider == null) return;
        feedValueSlider.Value = feedValueSlider.Value + feedSpeed * GameTime.DeltaTime;
    }

    /// <summary>Starts feeding <paramref name="feed"/> when it is the current one and the container stands at it.</summary>
    public void Feed(Feed feed)
    {
        var current = CurrentFeed;
        if (feed == null || !ReferenceEquals(feed, current)) return;
        if (feedContainerSlider != null)
        {
            if (MathX.Abs(feedContainerSlider.Value - currentFeedIndex) > SnapDistance) return;
            feedContainerSlider.Value = currentFeedIndex;
        }
        isFeeding = true;
        feedAnim?.Play();
    }

    public void StopFeeding()
    {
        isFeeding = false;
        feedAnim?.Stop();
    }

    /// <summary>Stops feeding and judges the amount given of <paramref name="feed"/>.</summary>
    public void SetNextFeed(Feed feed)
    {
        StopFeeding();
        var current = CurrentFeed;
        if (feed == null || !ReferenceEquals(feed, current) || feedValueSlider == null) return;
        var given = feedValueSlider.Value;
        var target = current.targetValue;
        if (given < target - Tolerance) return;
        if (given > target + Tolerance)
        {
            onFailed?.Invoke();
            return;
        }
        onCorrectAmount?.Invoke();
        if (currentFeedIndex + 1 < feeds.Length) SetCurrentFeedIndex(currentFeedIndex + 1);
        else onWin?.Invoke();
    }

    /// <summary>Makes feed <paramref name="index"/> current with an empty amount.</summary>
    public void SetCurrentFeedIndex(int index)
    {
        if (!HasFeeds || (uint)index >= (uint)feeds.Length)
        {
            Log.Error($"FeedSystem on '{Name}': feed index {index} is outside 0..{(feeds?.Length ?? 0) - 1}; the current feed stays {currentFeedIndex}.");
            return;
        }
        currentFeedIndex = index;
        if (feedValueSlider != null) feedValueSlider.Value = 0f;
        var feed = feeds[index];
        if (feed == null)
        {
            Log.Error($"FeedSystem on '{Name}': feed {index} is missing.");
            return;
        }
        if (targetValue != null) targetValue.Value = feed.targetValue;
    }

    /// <summary>Starts the sequence again from the first feed, with the container back at the start.</summary>
    public void ResetFeed()
    {
        if (feedContainerSlider != null) feedContainerSlider.Value = 0f;
        SetCurrentFeedIndex(0);
    }

    private void ReportMissing(Slider? slider, string field)
    {
        if (slider == null) Log.Error($"FeedSystem on '{Name}' has no {field}; it is skipped.");
    }
}
