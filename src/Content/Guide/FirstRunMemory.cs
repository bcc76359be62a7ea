using VOVIZUZ.DataManagement;

namespace Hoofbeat.Content.Guide;

/// <summary>The parts of the guided first run.</summary>
public enum FirstRunPart
{
    Greeting,
    YardTour,
    FeedTour,
    JumpTour,
}

/// <summary>
/// Remembers which parts of the guided first run were seen or skipped, so a returning player is
/// not walked through them again; "Replay tutorial" forgets it all.
/// </summary>
public static class FirstRunMemory
{
    public static readonly string GreetingKey = "firstRunGreetingSeen";
    public static readonly string YardTourKey = "firstRunYardTourDone";
    public static readonly string FeedTourKey = "firstRunFeedTourDone";
    public static readonly string JumpTourKey = "firstRunJumpTourDone";

    private static readonly FirstRunPart[] Parts = Enum.GetValues<FirstRunPart>();

    public static string KeyOf(FirstRunPart part) => part switch
    {
        FirstRunPart.Greeting => GreetingKey,
        FirstRunPart.YardTour => YardTourKey,
        FirstRunPart.FeedTour => FeedTourKey,
        _ => JumpTourKey,
    };

    public static bool IsDone(FirstRunPart part) => GMPlayerPrefs.LoadBool(KeyOf(part));

    public static void MarkDone(FirstRunPart part) => GMPlayerPrefs.SaveBool(true, KeyOf(part));

    /// <summary>"Skip tutorial": every part counts as seen from now on.</summary>
    public static void SkipAll()
    {
        foreach (var part in Parts) MarkDone(part);
    }

    /// <summary>"Replay tutorial": every part shows again, from the greeting on.</summary>
    public static void ReplayAll()
    {
        foreach (var part in Parts) GMPlayerPrefs.SaveBool(false, KeyOf(part));
    }

    public static bool AllDone()
    {
        foreach (var part in Parts)
            if (!IsDone(part)) return false;
        return true;
    }
}
