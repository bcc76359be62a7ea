/*
 * Covers how coat colours and tack are listed, chosen, stored for a horse and put back on it.
 * Tests act through the customize screen built by ShopFixture or directly on HorseAppearance, then
 * read the coat material, the attachment instance, the item markers and the stored integers. A
 * choice is stored under the horse's name followed by "colour" or "attachment", so horses do not
 * share choices. The restart tests run two worlds one after the other on the same data folder.
 */
using Game;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.DataManagement;

namespace Hoofbeat.Game.Tests.shop;

public sealed class CustomizationTests
{
    [Fact]
    public void The_screen_lists_every_colour_and_piece_of_tack_locked_ones_marked_and_not_pressable()
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t, customizeScreen: true);
        t.Frame();

        Assert.Equal(new[] { 0, 1, 2 }, f.Customize.ColorItems.Select(i => i.positionIndex));
        Assert.All(f.Customize.WheelItems, i => Assert.Equal(CustomizationItemType.Rim, i.customizationItemType));
        var dapple = f.Customize.ColorItems[2];
        Assert.False(dapple.isUnlocked);
        Assert.True(dapple.lockedStatusObj.ActiveSelf);
        Assert.False(ShopFixture.Pressable(dapple));
        var chestnut = f.Customize.ColorItems[0];
        Assert.False(chestnut.lockedStatusObj.ActiveSelf);
        Assert.True(ShopFixture.Pressable(chestnut));
        Assert.Same(f.Coats.items[0].icon, chestnut.icon.Sprite);
        // Nothing is stored yet, so no entry is marked: an unset choice differs from a choice of
        // index 0.
        Assert.All(f.Customize.ColorItems.Concat(f.Customize.WheelItems), i => Assert.False(ShopFixture.Chosen(i)));
    }

    [Fact]
    public void Choosing_a_colour_puts_it_on_the_coat_marks_it_and_stores_it_for_this_horse()
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t, customizeScreen: true);
        t.Frame();

        // Pressing the button goes through the listener set up in ItemTemplate, so the wiring from
        // button to item is tested along with the choice.
        f.Customize.ColorItems[1].GetComponent<Button>()!.Press();

        Assert.Same(f.Coats.items[1].material, f.Coat);
        Assert.Equal(new[] { false, true, false }, f.Customize.ColorItems.Select(ShopFixture.Chosen));
        Assert.Equal(1, GMPlayerPrefs.LoadInt("Baycolour"));
        Assert.False(GMPlayerPrefs.HasInt("Greycolour"));
    }

    [Fact]
    public void Choosing_tack_builds_it_on_the_horse_and_replaces_what_was_worn()
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t, customizeScreen: true);
        t.Frame();

        f.Customize.WheelItems[1].OnClick();
        // The instance is kept so that its destruction can be checked after AttachmentInstance has
        // moved on.
        var cloth = f.Appearance.AttachmentInstance!;
        Assert.Equal("Saddle cloth", cloth.Name);
        Assert.Same(f.Appearance.attachmentPoint, cloth.Transform.Parent);

        // Entry 0 has no template, so choosing it takes the tack off. It still counts as a choice:
        // it gets the marker and is stored as 0.
        f.Customize.WheelItems[0].OnClick();
        t.Frame();
        Assert.True(cloth.IsDestroyed);
        Assert.Null(f.Appearance.AttachmentInstance);
        Assert.Equal(new[] { true, false, false }, f.Customize.WheelItems.Select(ShopFixture.Chosen));
        Assert.Equal(0, GMPlayerPrefs.LoadInt("Bayattachment"));
    }

    [Fact]
    public void A_locked_item_does_nothing_when_clicked()
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t, customizeScreen: true);
        t.Frame();
        var before = f.Coat;

        // OnClick is called directly and bypasses the button's interactable state, so the refusal
        // has to come from the code behind the button.
        f.Customize.ColorItems[2].OnClick();
        f.Customize.WheelItems[2].OnClick();

        Assert.Same(before, f.Coat);
        Assert.Null(f.Appearance.AttachmentInstance);
        Assert.False(GMPlayerPrefs.HasInt("Baycolour"));
    }

    [Fact]
    public void An_item_without_a_record_is_left_as_it_is()
    {
        using var t = new TestWorld();
        // The item is created on its own, with no customize screen to supply a record for it to
        // show.
        var item = t.World.Instantiate<CustomizationItemUI>(ShopFixture.ItemTemplate("Loose item"));
        item.customizationItemType = CustomizationItemType.Rim;
        item.isUnlocked = true;

        item.UpdateUI();

        Assert.True(item.isUnlocked);
        // The template leaves the lock visible. Had the update acted on isUnlocked being true it
        // would have hidden the lock, so a visible lock shows that nothing was touched.
        Assert.True(item.lockedStatusObj.ActiveSelf);
        Assert.Null(item.icon.Sprite);
    }

    [Fact]
    public void A_chosen_colour_and_tack_are_put_back_on_their_horse_after_a_restart()
    {
        // A new GUID gives the test a folder of its own, so no other run can leave choices in it.
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block ends the first world before the second one opens the same folder.
            using (var first = new TestWorld(dataFolder: folder))
            {
                var f = ShopFixture.Load(first, customizeScreen: true);
                first.Frame();
                f.Customize.SetColorIndex(1);
                f.Customize.SetWheelIndex(1);
                first.Frame();
            }

            // The stable alone, without the customize screen: the horse wears its choices at once.
            using var second = new TestWorld(dataFolder: folder);
            var g = ShopFixture.Load(second);
            Assert.Same(g.Coats.items[1].material, g.Coat);
            Assert.Equal("Saddle cloth", g.Appearance.AttachmentInstance?.Name);
            Assert.Equal((1, 1), (g.Appearance.ColorIndex, g.Appearance.AttachmentIndex));
        }
        finally
        {
            // The second world is scoped to the try block and is therefore disposed before this
            // delete. An IOException is swallowed because an exception leaving finally would
            // replace the test's own failure.
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void Each_horse_wears_its_own_choices_when_it_is_shown()
    {
        using var t = new TestWorld();
        var horses = ShopFixture.Horses(t);
        horses[1].isUnlocked = true;
        var f = ShopFixture.Load(t, customizeScreen: true, horses: horses);
        t.Frame();
        f.Customize.SetColorIndex(0);
        f.Customize.SetWheelIndex(1);

        // Nothing is stored for the second horse, so it shows its own skin, no tack and no marked
        // colour. Going back to index 0 must bring back colour 0 and tack 1.
        f.Horse.SetHorseDataIndex(1);
        t.Frame();
        Assert.Same(horses[1].skin, f.Coat);
        Assert.Null(f.Appearance.AttachmentInstance);
        Assert.All(f.Customize.ColorItems, i => Assert.False(ShopFixture.Chosen(i)));

        f.Horse.SetHorseDataIndex(0);
        t.Frame();
        Assert.Same(f.Coats.items[0].material, f.Coat);
        Assert.NotNull(f.Appearance.AttachmentInstance);
        Assert.True(ShopFixture.Chosen(f.Customize.ColorItems[0]));
    }

    [Fact]
    public void The_chosen_colour_comes_back_when_the_horse_puts_its_own_skin_on_again()
    {
        using var t = new TestWorld();
        var f = ShopFixture.Load(t);
        t.Frame();
        f.Appearance.SetColorIndex(1);

        // Reloading puts the horse's own skin on at once, and the chosen colour returns only with
        // the next frame. The two assertions around the frame pin that order.
        f.Horse.LoadHorsesData();
        Assert.Same(f.Stable.Horses[0].skin, f.Coat);
        t.Frame();

        Assert.Same(f.Coats.items[1].material, f.Coat);
    }

    /// <summary>
    /// Valid indexes are 0 to 2. 7 and -9 fall outside the lists, while 2 is in range but refers to
    /// the locked dapple, which gives a different warning.
    /// </summary>
    [Theory]
    [InlineData("Baycolour", 7, "stored colour 7 of horse 'Bay' is not one of the 3 colours")]
    [InlineData("Baycolour", 2, "stored colour 2 of horse 'Bay' is locked")]
    [InlineData("Bayattachment", -9, "stored attachment -9 of horse 'Bay' is not one of the 3 attachments")]
    public void A_damaged_or_locked_stored_choice_is_logged_and_the_horse_wears_its_own_look(string key, int stored, string warning)
    {
        using var t = new TestWorld();
        // The value must be stored before the shop loads, because the result is checked straight
        // after Load.
        GMPlayerPrefs.SaveInt(stored, key);

        var f = ShopFixture.Load(t);

        Assert.Same(f.Stable.Horses[0].skin, f.Coat);
        Assert.Null(f.Appearance.AttachmentInstance);
        Assert.True(t.Log.Contains(LogLevel.Warning, warning));
    }

    [Fact]
    public void A_bought_item_is_unlocked_chosen_and_still_owned_after_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hoofbeat-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new TestWorld(dataFolder: folder))
            {
                var f = ShopFixture.Load(first, customizeScreen: true);
                var price = new SceneObject("Dapple price").AddComponent<Buyable>();
                price.gemsCost = 5;
                // The Buyable knows nothing of colours; this listener links a successful payment
                // to the unlock. UnlockColor also chooses the colour, as the coat check below
                // shows.
                price.onBuy.AddListener(() => f.Customize.UnlockColor(2));
                first.Frame();

                price.Buy();

                Assert.Equal(0, f.Manager.currentGems);
                Assert.True(ShopFixture.Pressable(f.Customize.ColorItems[2]));
                Assert.Same(f.Coats.items[2].material, f.Coat);
            }

            using var second = new TestWorld(dataFolder: folder);
            var g = ShopFixture.Load(second, customizeScreen: true);
            second.Frame();
            // Load creates new records with the dapple locked, so a true value here can only come
            // from what the first world saved.
            Assert.True(g.Coats.items[2].isUnlocked);
            Assert.Same(g.Coats.items[2].material, g.Coat);
            Assert.True(ShopFixture.Chosen(g.Customize.ColorItems[2]));
            Assert.Equal(0, g.Manager.currentGems);
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}
