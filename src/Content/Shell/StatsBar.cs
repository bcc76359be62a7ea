using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shell;

/// <summary>The stats bar of a scene and the operations that change the numbers on it.</summary>
public sealed record StatsBarResult(Canvas Canvas, StatsUIManager Manager, GameUtils Utils, SceneObject Bar);

/// <summary>
/// Builds the bar along the top of the screen: coins, gems, level, experience, health, love and
/// energy, each with its icon, and a flying icon per changeable number that travels from the
/// middle of the screen to its number, then hides and returns.
/// </summary>
public static class StatsBar
{
    public const float Height = 96f;

    public static StatsBarResult Build(int sortOrder = 10)
    {
        var canvas = UiFactory.Canvas("HUD", sortOrder);
        var root = canvas.SceneObject;
        var bar = UiFactory.Group(root, "Stats Bar", Vector2.Zero, new Vector2(0, Height));
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = new Vector2(1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.AnchoredPosition = new Vector2(0, -12);
        bar.SizeDelta = new Vector2(-40, Height);

        var manager = root.AddComponent<StatsUIManager>();
        manager.destroyOnLoad = true;
        var utils = root.AddComponent<GameUtils>();

        // Seven chips spread across the bar; the wallet on the left, the horse on the right.
        var slots = new (StatType Type, Sprite Icon, Color Tint, bool Max)[]
        {
            (StatType.Coins, Icons.Coin, Color.FromHex("#F6C343"), false),
            (StatType.Gems, Icons.Gem, Color.FromHex("#7FD3F5"), false),
            (StatType.Level, Icons.Star, Color.FromHex("#F6C343"), false),
            (StatType.XP, Icons.Xp, Color.FromHex("#B38CE8"), false),
            (StatType.Health, Icons.Health, Color.FromHex("#7BD17B"), true),
            (StatType.Love, Icons.Heart, Color.FromHex("#F48FB1"), true),
            (StatType.Energy, Icons.Energy, Color.FromHex("#F8D25C"), false),
        };
        var items = new StatItemUI[slots.Length];
        for (var i = 0; i < slots.Length; i++)
        {
            var chip = UiFactory.Panel(bar.SceneObject, Vector2.Zero, new Vector2(236, 80), new Color(1, 1, 1, 0.9f), Icons.Panel, slots[i].Type + " Chip");
            var rt = chip.SceneObject.RectTransform!;
            rt.SetAnchor(new Vector2((i + 0.5f) / slots.Length, 0.5f));
            chip.RaycastTarget = false;
            var icon = UiFactory.Image(chip.SceneObject, slots[i].Icon, new Vector2(-80, 0), new Vector2(64, 64), name: "Icon");
            icon.RaycastTarget = false;
            var text = Ui.Text(chip.SceneObject, "0", new Vector2(30, 0), new Vector2(150, 70), 42f, Ui.Ink, TextAlign.Left, true, "Value");
            var item = chip.SceneObject.AddComponent<StatItemUI>();
            item.type = slots[i].Type;
            item.statText = text;
            item.useMaxValue = slots[i].Max;
            item.maxValue = 100;
            items[i] = item;
        }
        manager.coins = items[0];
        manager.gems = items[1];
        manager.level = items[2];
        manager.xp = items[3];
        manager.health = items[4];
        manager.love = items[5];
        manager.energy = items[6];
        for (var i = 4; i <= 6; i++) StatFills.Add(items[i], slots[i].Tint);
        // Big wallets read short instead of wrapping; the level star carries its progress to the next level.
        items[0].abbreviate = true;
        items[1].abbreviate = true;
        LevelStar.AddProgress(items[2]);
        LevelUpBanner.Build(root);

        manager.coinAnim = Flyer(root, Icons.Coin, items[0]);
        manager.gemAnim = Flyer(root, Icons.Gem, items[1]);
        manager.xpAnim = Flyer(root, Icons.Xp, items[3]);
        manager.healthAnim = Flyer(root, Icons.Health, items[4]);
        manager.loveAnim = Flyer(root, Icons.Heart, items[5]);
        manager.energyAnim = Flyer(root, Icons.Energy, items[6]);
        return new StatsBarResult(canvas, manager, utils, bar.SceneObject);
    }

    /// <summary>An icon that starts hidden in the middle of the screen and flies to its number when shown.</summary>
    private static UIFollowAnimation Flyer(SceneObject root, Sprite icon, StatItemUI target)
    {
        var img = UiFactory.Image(root, icon, new Vector2(0, -40), new Vector2(96, 96), name: icon.Name + " Flyer");
        img.RaycastTarget = false;
        var flyer = img.SceneObject;
        var anim = flyer.AddComponent<UIFollowAnimation>();
        anim.follower = flyer.RectTransform!;
        anim.target = target.SceneObject.FindChild("Icon")!.RectTransform!;
        anim.maxSpeed = 1600f;
        flyer.AddComponent<Comfort.StillFlyer>().flight = anim;
        anim.onTargetReached.AddListener(anim.ResetPosition);
        anim.onTargetReached.AddListener(() => flyer.SetActive(false));
        flyer.SetActive(false);
        return anim;
    }
}
