using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Content.Shop;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;
using VOVIZUZ.Utils.MiniComponents.UI;

namespace Hoofbeat.Content.Championships.Menu;

/// <summary>
/// A championship's row of stage buttons. The panel takes the window's width up to its own; when
/// the row is wider than what is left, it scrolls sideways with the mouse wheel, a drag, its bar
/// and a step button at each end; when it fits, it sits in the middle with no bar or buttons.
/// </summary>
public sealed class StageList : Component
{
    public const float MaxPanelWidth = 1860f;
    private const float SideRoom = 120f;
    private const float WindowMargin = 40f;

    public RectTransform panel = null!;
    public ScrollView view = null!;
    public SceneObject[] scrollParts = Array.Empty<SceneObject>();
    public float rowWidth;

    private float _seenWidth = -1f;

    /// <summary>A scrolling row of <paramref name="rowWidth"/> on <paramref name="panel"/>; put the buttons under the returned content, centred on it.</summary>
    public static StageList Build(SceneObject panel, float rowWidth, float rowHeight, float y)
    {
        var view = UiFactory.ScrollView(panel, new Vector2(0, y), new Vector2(rowWidth, rowHeight + 10f), new Vector2(rowWidth, rowHeight + 10f), vertical: false, horizontal: true, background: Color.White.WithAlpha(0f), name: "Stage Row");
        view.ScrollSensitivity = 120f;
        var bar = UiFactory.ScrollBar(panel, new Vector2(0, y - rowHeight / 2f - 28f), new Vector2(rowWidth, 18f), vertical: false, name: "Stage Row Bar");
        bar.Size = 0.5f;
        view.HorizontalScrollBar = bar;
        var stepper = view.SceneObject.AddComponent<ScrollBarIncrementer>();
        stepper.scrollBar = bar;
        stepper.speed = 12f;
        var back = Ui.IconButton(panel, Icons.Back, new Vector2(SideRoom / 2f + 4f, y), 92f, () => stepper.Decrement(0.5f), Ui.Blue, "Earlier Stages");
        UiFactory.Anchor(back, new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f));
        var forward = Ui.IconButton(panel, ShopIcons.ArrowRight, new Vector2(-SideRoom / 2f - 4f, y), 92f, () => stepper.Increment(0.5f), Ui.Blue, "Later Stages");
        UiFactory.Anchor(forward, new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f));
        stepper.decrementButton = back;
        stepper.incrementButton = forward;
        view.OnValueChanged.AddListener(stepper.SetButtonsStatus);

        var list = panel.AddComponent<StageList>();
        list.panel = panel.RectTransform!;
        list.view = view;
        list.rowWidth = rowWidth;
        list.scrollParts = new[] { bar.SceneObject, back.SceneObject, forward.SceneObject };
        return list;
    }

    public RectTransform Content => view.Content!;

    protected override void OnEnabled()
    {
        _seenWidth = -1f;
        Fit();
        view.HorizontalNormalizedPosition = 0f;
    }

    protected override void OnLateFrame() => Fit();

    private void Fit()
    {
        var parent = panel.ParentRect;
        if (parent == null) return;
        var visible = parent.Size.X;
        if (visible == _seenWidth) return;
        _seenWidth = visible;
        var width = MathX.Min(MaxPanelWidth, visible - WindowMargin);
        panel.SizeDelta = new Vector2(width, panel.SizeDelta.Y);
        var room = width - 2f * SideRoom;
        var fits = room >= rowWidth;
        var viewRect = view.SceneObject.RectTransform!;
        viewRect.SizeDelta = new Vector2(fits ? rowWidth : room, viewRect.SizeDelta.Y);
        var barRect = scrollParts[0].RectTransform!;
        barRect.SizeDelta = new Vector2(fits ? rowWidth : room, barRect.SizeDelta.Y);
        for (var i = 0; i < scrollParts.Length; i++) scrollParts[i].SetActive(!fits);
        if (view.HorizontalScrollBar is { } bar) bar.Size = fits ? 1f : room / rowWidth;
    }
}
