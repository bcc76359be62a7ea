/*
 * Checks which championship the interstitial house ad promotes as stages are won. A real content
 * world supplies the `LevelsData` asset; the test flips its stage flags by hand and asks the same
 * catalog for a card again, so the card text must follow the current flags.
 */
using Hoofbeat.Content.Ads;
using Hoofbeat.Content.Championships;
using Hoofbeat.Engine.Advertising.House;
using VOVIZUZ.LevelManagement;

namespace Hoofbeat.Content.Tests.Ads;

public sealed class HouseAdCatalogTests
{
    private static HouseAdCard ChampionshipCard(HouseAdCatalog catalog)
    {
        // Six draws bound the search, so a catalog without such a card fails with a message
        // instead of looping forever.
        for (var i = 0; i < 6; i++)
        {
            var card = catalog.Next(HouseAdFormat.Interstitial);
            if (card.Headline.Contains("Championship")) return card;
        }
        throw new Xunit.Sdk.XunitException("the catalog offered no championship card");
    }

    [Fact]
    public void The_championship_card_promotes_one_not_yet_won_and_stays_true_after_its_first_stage_is_won()
    {
        using var game = new ContentWorld();
        var catalog = new HouseAdCatalog(game.World);
        var uk = game.World.Assets.Find<LevelsData>(ChampionshipThemes.UK.AssetName)!;
        Assert.StartsWith(ChampionshipThemes.UK.Title, ChampionshipCard(catalog).Headline);

        // A card loaded before the first win may show after it: it must not call an open stage locked.
        uk.levels[0].hasCompleted = true;
        uk.levels[1].isUnlocked = true;
        var card = ChampionshipCard(catalog);
        Assert.StartsWith(ChampionshipThemes.UK.Title, card.Headline);
        Assert.DoesNotContain("open it", card.Line);

        // A championship card must still turn up here, promoting another title, because the helper
        // throws when it finds none.
        foreach (var stage in uk.levels) stage.hasCompleted = true;
        Assert.DoesNotContain(ChampionshipThemes.UK.Title, ChampionshipCard(catalog).Headline);
    }
}
