using Hoofbeat.Content.Activities.Feeding;
using Hoofbeat.Content.Activities.Grooming;
using Hoofbeat.Content.Activities.MuckOut;
using Hoofbeat.Content.Activities.Paddock;
using Hoofbeat.Content.Activities.Treat;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Activities;

/// <summary>
/// The care activities, in the yard's button order. The menu, the scene registration and the
/// scenes themselves all read these records, so an activity is one record and one scene.
/// </summary>
public static class ActivityCatalog
{
    public static readonly CareActivity Feed = new(SceneType.Feed, "Feed", "Feeding", Ui.Green, () => Icons.Energy,
        FeedScene.Build, l => l.LoadFeed, new(Coins: 60, Xp: 25, Health: 6, Energy: 22));

    public static readonly CareActivity Treat = new(SceneType.Treat, "Treat", "Treatment", Ui.Red, () => Icons.Health,
        TreatScene.Build, l => l.LoadTreat, new(Coins: 60, Xp: 25, Health: 25, Love: 10));

    public static readonly CareActivity Groom = new(SceneType.Grooming, "Groom", "Washing", Ui.Blue, () => Icons.Heart,
        GroomScene.Build, l => l.LoadWash, new(Coins: 70, Xp: 25, Health: 12, Love: 20));

    public static readonly CareActivity Paddock = new(SceneType.PadockCleanUp, "Paddock", "Paddock", Ui.Orange, () => Icons.Star,
        PaddockScene.Build, l => l.LoadPadockCleaning, new(Coins: 50, Xp: 20, Health: 15, Energy: 20));

    public static readonly CareActivity MuckOut = new(SceneType.MockOut, "Muck out", "Muck Out", Ui.Purple, () => Icons.Check,
        MuckOutScene.Build, l => l.LoadMockOut, new(Coins: 70, Xp: 30, Love: 18, Energy: 22));

    public static readonly CareActivity[] All = { Feed, Treat, Groom, Paddock, MuckOut };
}
