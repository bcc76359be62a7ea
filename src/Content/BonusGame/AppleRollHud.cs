/*
 * Builds the apple-roll interface and changes its texts as the round reports. Build puts one
 * component on a group under the shell's canvas, fills its fields and returns it, so the other
 * methods rely on objects made there. From then on the round drives it: Show refreshes the count
 * and clock, ShowHealth follows damage, Started hides the start card, and Finished fills and opens
 * the results. Scoring and timing stay in the round.
 */
using System.Numerics;
using Hoofbeat.Content.Activities.Common;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.BonusGame;

/// <summary>
/// What the player sees of an apple-roll round: a card with the apples eaten, the seconds left
/// and the ball's health bar; the start card; and the results card with the coins and the best.
/// </summary>
public sealed class AppleRollHud : Component
{
    public Label apples = null!;
    public Label clock = null!;
    public HealthBarDisplay healthBar = null!;
    /// <summary>
    /// Holds the whole start screen, not just the panel on it, so hiding it takes the texts and the
    /// button away together.
    /// </summary>
    public SceneObject startCard = null!;
    public ActivityPopupParts results = null!;
    public Label resultApples = null!;
    public Label resultCoins = null!;
    public Label resultBest = null!;

    // Numbers from tables made once: the card is refreshed every frame of a round.
    private static readonly string[] Counts = Enumerable.Range(0, 1000).Select(i => i.ToString()).ToArray();
    /// <summary>
    /// Neither value can be -1 in a round, so the first Show writes both texts, even for 0 apples.
    /// </summary>
    private int _shownSeconds = -1, _shownApples = -1;

    public void Show(AppleRollRound round)
    {
        // Rounds up, so 59.2 seconds left still reads 60 and 0.1 reads 1; the clock reaches 0 only
        // when the time is gone.
        var seconds = (int)MathX.Ceiling(round.timeLeft);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            clock.Text = Counts[Math.Clamp(seconds, 0, Counts.Length - 1)];
        }
        if (round.eaten != _shownApples)
        {
            _shownApples = round.eaten;
            // The clamp keeps the index inside the table: 1000 apples would still read 999 here,
            // while the results card prints the full number.
            apples.Text = Counts[Math.Clamp(round.eaten, 0, Counts.Length - 1)];
        }
    }

    /// <summary>
    /// Called from the round's damage listener alone, so the full bar set up in Build stands until
    /// the first sting.
    /// </summary>
    public void ShowHealth(float hp) => healthBar.UpdateUI(hp);

    public void Started() => startCard.SetActive(false);

    /// <summary>
    /// The round has already merged this result into best, so on a new best it equals eaten. For
    /// example, 12 apples against an old best of 9 arrive as best 12 with newBest true.
    /// </summary>
    public void Finished(bool timeUp, int eaten, int coins, int best, bool newBest)
    {
        results.Title.Text = timeUp ? "Time's up!" : "Ouch, nettles!";
        // The minute is written out here and on the start card, so a change to the round's
        // RoundSeconds needs both texts changed too.
        results.Message.Text = timeUp ? "A minute of rolling. Your ball gathered:" : "The nettles stung the ball once too often. It gathered:";
        resultApples.Text = eaten == 1 ? "1 apple" : eaten + " apples";
        resultCoins.Text = "+" + coins;
        resultBest.Text = newBest ? "New best: " + best + "!" : "Best: " + best;
        results.Screen.SetActive(true);
    }

    public static AppleRollHud Build(SceneShellResult shell, float maxHealth, Action start)
    {
        var canvas = shell.Canvas.SceneObject;
        var root = UiFactory.Group(canvas, "Apple Roll HUD", Vector2.Zero, Vector2.Zero);
        root.Stretch();
        var hud = root.SceneObject.AddComponent<AppleRollHud>();

        var card = Ui.Panel(root.SceneObject, new Vector2(0, -200), new Vector2(900, 130), name: "Round Card");
        // Hangs the card from the top middle of the screen, so its -200 is measured down from the
        // top edge.
        UiFactory.Anchor(card, new Vector2(0.5f, 1f), new Vector2(0.5f, 0.5f));
        card.RaycastTarget = false;
        Ui.Text(card.SceneObject, "Apples", new Vector2(-330, 30), new Vector2(200, 50), 32f, Ui.Ink, TextAlign.Center, true);
        hud.apples = Ui.Text(card.SceneObject, "0", new Vector2(-330, -22), new Vector2(200, 64), 56f, Ui.Red, TextAlign.Center, true, "Apples");
        Ui.Text(card.SceneObject, "Seconds", new Vector2(330, 30), new Vector2(200, 50), 32f, Ui.Ink, TextAlign.Center, true);
        hud.clock = Ui.Text(card.SceneObject, "60", new Vector2(330, -22), new Vector2(200, 64), 56f, Ui.Blue, TextAlign.Center, true, "Clock");
        UiFactory.Image(card.SceneObject, Icons.Health, new Vector2(-150, 0), new Vector2(56, 56), name: "Health Icon").RaycastTarget = false;
        var bar = UiFactory.Slider(card.SceneObject, new Vector2(40, 0), new Vector2(300, 36), 0f, maxHealth, maxHealth, name: "Health Bar");
        // The slider serves as a display: the player can't drag it, and its handle is hidden
        // below.
        bar.Interactable = false;
        bar.FillRect!.SceneObject.GetComponent<Image>()!.Color = Ui.Green;
        bar.HandleRect!.SceneObject.SetActive(false);
        var barImage = bar.SceneObject.GetComponent<Image>()!;
        barImage.RaycastTarget = false;
        hud.healthBar = bar.SceneObject.AddComponent<HealthBarDisplay>();
        hud.healthBar.slider = bar;

        var startScreen = Ui.Screen(root.SceneObject, "Start", visible: true);
        var startCard = Ui.Panel(startScreen, new Vector2(0, -60), new Vector2(980, 420), name: "Start Card").SceneObject;
        Ui.Title(startCard, "Apple roll", new Vector2(0, 140), 900f, 72f, Ui.Red);
        Ui.Text(startCard, "Roll the ball into the apples and keep clear of the nettles. One minute!", new Vector2(0, 40), new Vector2(880, 110), 38f);
        Ui.Text(startCard, "Arrow keys or WASD roll the ball", new Vector2(0, -45), new Vector2(880, 60), 34f, Ui.Ink.WithAlpha(0.75f));
        Ui.Button(startCard, "Start (Space or A)", new Vector2(0, -140), new Vector2(460, 100), start, Ui.Green, Icons.Check, name: "Start Button");
        hud.startCard = startScreen;

        hud.results = ActivityPopup.Build(canvas, "Apple Roll Results", "Time's up!", "", Ui.Red, new Vector2(820, 640));
        var resultCard = hud.results.Card;
        hud.resultApples = Ui.Text(resultCard, "0 apples", new Vector2(0, 40), new Vector2(700, 70), 54f, Ui.Red, TextAlign.Center, true, "Result Apples");
        var chip = Ui.Panel(resultCard, new Vector2(-140, -60), new Vector2(240, 84), Color.White, "Coins Chip");
        chip.RaycastTarget = false;
        hud.resultCoins = Ui.IconValue(chip.SceneObject, Icons.Coin, "+0", Vector2.Zero, 60f, Ui.Ink, 200f);
        hud.resultBest = Ui.Text(resultCard, "Best: 0", new Vector2(160, -60), new Vector2(300, 70), 40f, Ui.Ink, TextAlign.Center, true, "Result Best");
        // A round goes from waiting to playing to over and has no way back, so another go reloads
        // the scene.
        Ui.Button(resultCard, "Again", new Vector2(-200, -220), new Vector2(330, 100), shell.Loader.RestartScene, Ui.Orange, Icons.Star, name: "Play Again");
        Ui.Button(resultCard, "Yard", new Vector2(200, -220), new Vector2(330, 100), shell.Loader.LoadMainMenu, Ui.Green, Icons.Back, name: "Back To Yard");
        return hud;
    }
}
