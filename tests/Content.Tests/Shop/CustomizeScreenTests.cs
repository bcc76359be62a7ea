/*
 * Buys and picks coats and tack on the customize screen by clicking, then checks the purse, the
 * marks on the tiles and what the horse wears. Open puts coins and gems into the preferences
 * before the world starts and then opens the screen; the tests work on its two lists, where
 * ColorItems holds the coats and WheelItems the tack. Results are read through the static
 * GameManager.Instance, so they refer to the running world. Each test owns a temporary folder,
 * which it deletes after its worlds are disposed.
 */
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Horse;
using Hoofbeat.Content.Shop;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Shop;

public sealed class CustomizeScreenTests
{
    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "hoofbeat-dress-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The purse is written in beforeStart so that the game starts up with these amounts. The
    /// caller owns the returned world and must dispose it before deleting the folder.
    /// </summary>
    private static ContentWorld Open(string folder, int coins, int gems)
    {
        var game = new ContentWorld(folder, beforeStart: _ =>
        {
            GMPlayerPrefs.SaveInt(coins, "Coins");
            GMPlayerPrefs.SaveInt(gems, "Gems");
        });
        ShopUi.Click(game, ShopUi.ButtonLabelled(game.World, "Customize"));
        return game;
    }

    private static Customization Screen(ContentWorld game) => game.World.FindFirstActive<Customization>()!;

    /// <summary>
    /// Clicks the price tag and then answers the question. The result of Answer is dropped, so the
    /// helper also serves a purchase the player can't afford, where the caller checks the outcome.
    /// </summary>
    private static void BuyTag(ContentWorld game, CustomizationItemUI item)
    {
        ShopUi.Click(game, item.GetComponent<ShopItemParts>()!.priceButton);
        ShopUi.Answer(game);
    }

    private static void OpenTab(ContentWorld game, string tab)
    {
        ShopUi.Click(game, ShopUi.Named<Button>(game.World, tab + " Tab"));
        game.Frame();
    }

    [Fact]
    public void Each_kind_of_tack_has_its_own_tab_with_the_take_off_tile_and_buying_there_puts_it_on()
    {
        var folder = NewFolder();
        try
        {
            using var game = Open(folder, 600, 0);
            var screen = Screen(game);
            // The tiles are picked by their place in the lists, so reordering the items on sale
            // breaks these tests.
            Assert.True(screen.ColorItems[3].SceneObject.ActiveInHierarchy, "coats show first");
            Assert.False(screen.WheelItems[2].SceneObject.ActiveInHierarchy);

            OpenTab(game, "Bridle");
            Assert.False(screen.ColorItems[3].SceneObject.ActiveInHierarchy);
            var showing = screen.WheelItems.Where(i => i.SceneObject.ActiveInHierarchy).ToArray();
            // The comparison covers order and count: under this tab only the take-off tile, at
            // index 0, and the bridle, at index 2, may be active.
            Assert.Equal(new[] { screen.WheelItems[0], screen.WheelItems[2] }, showing);
            // List order says nothing about the place on screen, so the right edge of the first
            // tile is compared with the left edge of the second.
            Assert.True(showing[0].SceneObject.RectTransform!.WorldRect.XMax < showing[1].SceneObject.RectTransform!.WorldRect.X, "the take-off tile comes first");

            BuyTag(game, screen.WheelItems[2]);
            Assert.Equal("Bridle", GameManager.Instance!.horse.GetComponent<HorseAppearance>()!.AttachmentInstance?.Name);
            // The bridle costs 500: 600 - 500 = 100.
            Assert.Equal(100, GameManager.Instance.currentCoins);

            OpenTab(game, "Fly veil");
            // The same take-off tile appears under this tab too, and clicking it here removes a
            // bridle that was put on from another tab.
            Assert.True(screen.WheelItems[0].SceneObject.ActiveInHierarchy);
            ShopUi.Click(game, screen.WheelItems[0].GetComponent<Button>()!);
            Assert.Null(GameManager.Instance.horse.GetComponent<HorseAppearance>()!.AttachmentInstance);
        }
        finally { Directory.Delete(folder, true); }
    }

    /// <summary>
    /// Goes through GameManager.Instance on each call, so after a restart it finds the rig of the
    /// new world.
    /// </summary>
    private static HorseRig Rig() => GameManager.Instance!.horse.SceneObject.GetComponentInChildren<HorseRig>()!;

    [Fact]
    public void Bought_tack_and_coat_are_worn_at_once_and_again_after_a_restart()
    {
        var folder = NewFolder();
        try
        {
            using (var game = Open(folder, 1000, 20))
            {
                var screen = Screen(game);
                OpenTab(game, "Saddle cloth");
                BuyTag(game, screen.WheelItems[1]);
                OpenTab(game, "Coats");
                BuyTag(game, screen.ColorItems[5]);
                var appearance = GameManager.Instance!.horse.GetComponent<HorseAppearance>()!;
                Assert.NotNull(appearance.AttachmentInstance);
                Assert.Equal("Saddle Cloth", appearance.AttachmentInstance!.Name);
                // Same compares references, so the rig must wear the library's own material and
                // not a lookalike.
                Assert.Same(MaterialLibrary.Coat(HorseCoat.Grey), Rig().Coat);
                Assert.True(screen.WheelItems[1].selectedStatusObj.ActiveSelf);
                Assert.False(screen.WheelItems[0].selectedStatusObj.ActiveSelf);
                // Cloth and coat together take 300 coins and 4 gems: 1000 - 300 = 700 and 20 - 4 =
                // 16.
                Assert.Equal(700, GameManager.Instance.currentCoins);
                Assert.Equal(16, GameManager.Instance.currentGems);
            }
            // No purse is written before this start, so the 700 coins and 16 gems below must come
            // from what the first world saved.
            using var again = new ContentWorld(folder);
            var worn = GameManager.Instance!.horse.GetComponent<HorseAppearance>()!;
            Assert.Equal(1, worn.AttachmentIndex);
            Assert.Equal("Saddle Cloth", worn.AttachmentInstance?.Name);
            Assert.Same(MaterialLibrary.Coat(HorseCoat.Grey), Rig().Coat);
            Assert.Equal(700, GameManager.Instance.currentCoins);
            Assert.Equal(16, GameManager.Instance.currentGems);
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Tapping_a_locked_tile_buys_it_and_the_other_list_keeps_its_free_tile_marked()
    {
        var folder = NewFolder();
        try
        {
            using var game = Open(folder, 300, 0);
            var screen = Screen(game);
            // Clicks the tile itself, not its price tag, and no question is answered before the
            // purchase counts: 300 - 250 leaves 50.
            ShopUi.Click(game, screen.ColorItems[1].GetComponent<Button>()!);
            Assert.True(screen.ColorItems[1].isUnlocked);
            Assert.Equal(50, GameManager.Instance!.currentCoins);
            Assert.True(screen.ColorItems[1].selectedStatusObj.ActiveSelf);
            Assert.True(screen.WheelItems[0].selectedStatusObj.ActiveSelf, "no tack is still shown as chosen");

            // Moving to the free coat first makes the next click a real change of choice. That
            // click must select the owned coat without charging for it again.
            ShopUi.Click(game, screen.ColorItems[0].GetComponent<Button>()!);
            ShopUi.Click(game, screen.ColorItems[1].GetComponent<Button>()!);
            Assert.Equal(50, GameManager.Instance.currentCoins);
            Assert.True(screen.WheelItems[0].selectedStatusObj.ActiveSelf, "choosing an owned coat keeps no tack marked");
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Short_of_gems_nothing_is_charged_and_the_screen_says_why()
    {
        var folder = NewFolder();
        try
        {
            // The grey costs 4 gems, so 3 leaves the player exactly one short, while coins are
            // plentiful and can't be the reason for the refusal.
            using var game = Open(folder, 5000, 3);
            var screen = Screen(game);
            BuyTag(game, screen.ColorItems[5]);
            // Both currencies are checked, because a refused purchase must not take the part the
            // player could have paid.
            Assert.Equal(5000, GameManager.Instance!.currentCoins);
            Assert.Equal(3, GameManager.Instance.currentGems);
            Assert.False(screen.ColorItems[5].isUnlocked);
            Assert.False(screen.ColorItems[5].GetComponent<Button>()!.Interactable);
            Assert.Equal("You need 1 more gem for the grey", ShopUi.Named<Label>(game.World, "Message").Text);
            Assert.True(screen.ColorItems[0].selectedStatusObj.ActiveSelf, "the horse still wears its own coat");
        }
        finally { Directory.Delete(folder, true); }
    }

    [Fact]
    public void Each_horse_keeps_its_own_choice()
    {
        var folder = NewFolder();
        try
        {
            using var game = Open(folder, 5000, 0);
            BuyTag(game, Screen(game).ColorItems[4]);
            Assert.Same(MaterialLibrary.Coat(HorseCoat.Palomino), Rig().Coat);
            var horse = GameManager.Instance!.horse;
            // Unlocked directly, since this test is about switching horses and not about buying
            // one.
            horse.horses[1].isUnlocked = true;
            horse.SetHorseDataIndex(1);
            game.Frame();
            // Nothing was bought for the second horse, so it wears its own skin; the palomino coat
            // must not carry over to it.
            Assert.Same(horse.horses[1].skin, Rig().Coat);
            horse.SetHorseDataIndex(0);
            game.Frame();
            Assert.Same(MaterialLibrary.Coat(HorseCoat.Palomino), Rig().Coat);
        }
        finally { Directory.Delete(folder, true); }
    }
}
