using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Input;
using Hoofbeat.Engine.Ui;

using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Shell;

/// <summary>
/// A yes-or-no question over the screen, for a choice worth a second thought (spending more than
/// a small sum). Yes (or Enter) runs the action; No (or Escape) only closes. The press that opened
/// or closed it is not also taken by the screen behind: ask <see cref="Busy"/> before handling Escape.
/// </summary>
public sealed class ConfirmDialog : Component
{
    /// <summary>Purchases up to this many coins (and no gems) need no second thought.</summary>
    public const int SmallCoins = 300;

    public Label? message;
    public Button? yesButton;

    private Action? _yes;
    private int _changedFrame = -1;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>Open, or opened or closed this frame.</summary>
    public bool Busy => IsOpen || _changedFrame == GameTime.FrameCount;

    /// <summary>Whether spending this much is worth asking about.</summary>
    public static bool Worth(int coins, int gems) => gems > 0 || coins > SmallCoins;

    public void Ask(string question, Action yes)
    {
        if (message != null) message.Text = question;
        _yes = yes;
        // Over whatever the screen gained since it was built, so nothing behind stays clickable.
        Transform.SetAsLastSibling();
        SceneObject.SetActive(true);
        _changedFrame = GameTime.FrameCount;
        var events = World.GetModule<UiEventSystem>();
        if (events != null && yesButton != null) events.KeyboardSelection = yesButton;
    }

    /// <summary>
    /// Puts this question in front of a purchase: the buttons that ran <paramref name="buyable"/>'s
    /// Buy ask first, when the wallet can pay; short of money the purchase runs at once and says
    /// what is missing.
    /// </summary>
    public void Guard(Buyable buyable, string question, params Button?[] buttons)
    {
        var buy = (Action)buyable.Buy;
        void Ask()
        {
            var wallet = GameManager.Instance;
            if (wallet == null || wallet.currentCoins < buyable.coinsCost || wallet.currentGems < buyable.gemsCost) buy();
            else this.Ask(question, buy);
        }
        foreach (var button in buttons)
        {
            if (button == null) continue;
            button.OnClick.RemoveListener(buy);
            button.OnClick.AddListener(Ask);
        }
    }

    public void Yes()
    {
        var yes = _yes;
        Close();
        yes?.Invoke();
    }

    public void No() => Close();

    protected override void OnFrame()
    {
        if (GameTime.FrameCount == _changedFrame) return;
        if (GameInput.BackPressed) No();
    }

    private void Close()
    {
        _yes = null;
        SceneObject.SetActive(false);
        _changedFrame = GameTime.FrameCount;
    }

    public static ConfirmDialog Build(SceneObject canvas, string name = "Confirm Dialog")
    {
        var screen = Ui.Screen(canvas, name);
        Ui.Veil(screen);
        var card = Ui.Panel(screen, Vector2.Zero, new Vector2(1000, 440), name: "Confirm Card").SceneObject;
        var dialog = screen.AddComponent<ConfirmDialog>();
        Ui.Title(card, "Are you sure?", new Vector2(0, 140), 900f, 60f);
        dialog.message = Ui.Text(card, "", new Vector2(0, 20), new Vector2(900, 120), 42f, Ui.Ink, TextAlign.Center, true, "Question");
        Ui.Button(card, "No", new Vector2(-200, -140), new Vector2(300, 110), dialog.No, Ui.Grey, Icons.Close, name: "Confirm No Button");
        dialog.yesButton = Ui.Button(card, "Yes", new Vector2(200, -140), new Vector2(300, 110), dialog.Yes, Ui.Green, Icons.Check, name: "Confirm Yes Button");
        return dialog;
    }
}
