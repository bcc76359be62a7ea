using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Activities.Feeding;

/// <summary>
/// Feeding from the keyboard: the arrows carry the scoop to the next or previous feed, Space
/// held pours the feed under it and letting go judges the amount. While this is on, the arrows
/// and Space belong to the feeding, not to moving between the screen's buttons.
/// </summary>
public sealed class FeedKeys : Component
{
    public FeedSystem system = null!;

    private Feed? _pouring;

    protected override void OnEnabled() => UiEventSystem.Of(World).ArrowsAndSpaceOwned = true;

    protected override void OnDisabled()
    {
        UiEventSystem.Of(World).ArrowsAndSpaceOwned = false;
        if (_pouring != null) system?.SetNextFeed(_pouring);
        _pouring = null;
    }

    protected override void OnFrame()
    {
        if (system == null || system.feeds.Length == 0 || system.feedContainerSlider == null) return;
        var container = system.feedContainerSlider;
        if (_pouring == null)
        {
            if (GameInput.KeyDown(Key.Left)) container.Value = MathX.Round(container.Value) - 1f;
            if (GameInput.KeyDown(Key.Right)) container.Value = MathX.Round(container.Value) + 1f;
        }
        if (GameInput.KeyDown(Key.Space) && _pouring == null)
        {
            var index = Math.Clamp((int)MathX.Round(container.Value), 0, system.feeds.Length - 1);
            _pouring = system.feeds[index];
            system.Feed(_pouring);
        }
        if (_pouring != null && !GameInput.KeyHeld(Key.Space))
        {
            var feed = _pouring;
            _pouring = null;
            system.SetNextFeed(feed);
        }
    }
}
