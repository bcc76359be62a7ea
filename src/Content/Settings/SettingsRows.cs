using System.Numerics;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Content.Shop;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Settings;

/// <summary>
/// Adds rows to the settings list, top to bottom: a switch, a stepper through named choices, a
/// button, a line of information, or a switch of the game's own stored under a key of its own.
/// Each row is a label on the left and its control on the right; the list grows (and scrolls)
/// as rows are added.
/// </summary>
public sealed class SettingsRows
{
    public const float Width = 1040f;
    public const float RowHeight = 96f;
    public const float StepperHeight = 136f;
    private const float Gap = 12f;
    private const float ControlX = 250f;

    private readonly RectTransform _content;
    private readonly SettingsPanel _panel;
    private float _used;

    public SettingsRows(RectTransform content, SettingsPanel panel)
    {
        _content = content;
        _panel = panel;
    }

    /// <summary>The screen's component, for rows that need to store or apply on Apply.</summary>
    public SettingsPanel Panel => _panel;

    /// <summary>A switch with a check box and an On/Off word beside it.</summary>
    public Toggle Toggle(string label, Action<bool>? onChanged = null, string? name = null)
    {
        var row = Row(label, RowHeight, name ?? label + " Row");
        var toggle = UiFactory.Toggle(row, "", new Vector2(ControlX - 120f, 0f), new Vector2(84f, 84f), name: label + " Toggle");
        var check = toggle.SceneObject.FindChild("Box")!;
        check.GetComponent<Image>()!.Sprite = Icons.Panel;
        var word = Ui.Text(row, "On", new Vector2(ControlX + 60f, 0f), new Vector2(200f, 70f), 40f, Ui.Ink, TextAlign.Left, true, "State");
        word.RaycastTarget = false;
        toggle.SceneObject.AddComponent<ToggleWord>().Show(toggle, word);
        if (onChanged != null) toggle.OnValueChanged.AddListener(onChanged);
        return toggle;
    }

    /// <summary>
    /// Left and right arrows around a display of named choices, one child per choice in order,
    /// each with a one-line explanation under the row. Returns the parent of the choices.
    /// </summary>
    public Transform Stepper(string label, string[] names, string[] hints, Action previous, Action next, string? name = null)
    {
        var row = Row(label, StepperHeight, name ?? label + " Row", labelY: 22f);
        Ui.IconButton(row, Icons.Back, new Vector2(ControlX - 230f, 22f), 76f, previous, Ui.Blue, label + " Previous");
        Ui.IconButton(row, ShopIcons.ArrowRight, new Vector2(ControlX + 230f, 22f), 76f, next, Ui.Blue, label + " Next");
        var choices = UiFactory.Group(row, label + " Choices", Vector2.Zero, new Vector2(Width, StepperHeight));
        for (var i = 0; i < names.Length; i++)
        {
            var choice = UiFactory.Group(choices.SceneObject, names[i], Vector2.Zero, new Vector2(Width, StepperHeight)).SceneObject;
            var n = Ui.Text(choice, names[i], new Vector2(ControlX, 22f), new Vector2(380f, 64f), 40f, Ui.Ink, TextAlign.Center, true, "Name");
            n.RaycastTarget = false;
            var hint = i < hints.Length ? hints[i] : "";
            var h = Ui.Text(choice, hint, new Vector2(0f, -40f), new Vector2(Width - 60f, 44f), 30f, Ui.Ink.WithAlpha(0.75f), TextAlign.Center, false, "Hint");
            h.RaycastTarget = false;
            choice.SetActive(i == 0);
        }
        return choices;
    }

    /// <summary>A button on the right of the row.</summary>
    public Button Button(string label, string text, Action onClick, Color? color = null, Sprite? icon = null, string? name = null)
    {
        var row = Row(label, RowHeight, name ?? label + " Row");
        return Ui.Button(row, text, new Vector2(ControlX, 0f), new Vector2(380f, 84f), onClick, color ?? Ui.Blue, icon, 36f, text + " Button");
    }

    /// <summary>A line of information on the right of the row; its label is returned for later updates.</summary>
    public Label Info(string label, string text, string? name = null)
    {
        var row = Row(label, RowHeight, name ?? label + " Row");
        var value = Ui.Text(row, text, new Vector2(ControlX, 0f), new Vector2(480f, 70f), 36f, Ui.Ink.WithAlpha(0.85f), TextAlign.Center, false, "Value");
        value.RaycastTarget = false;
        return value;
    }

    /// <summary>
    /// A switch of the game's own, kept under <paramref name="key"/> (never one of the five
    /// player settings' keys): shown as stored when the screen opens, stored and applied on Apply.
    /// </summary>
    public Toggle StoredToggle(string label, string key, bool defaultOn, Action<bool> apply, Func<bool>? current = null, string? name = null)
    {
        var toggle = Toggle(label, null, name);
        _panel.AddOption(new StoredSwitch(key, defaultOn, toggle, apply, current));
        return toggle;
    }

    /// <summary>
    /// A switch kept by someone else (another feature's own store): it shows <paramref name="current"/>
    /// when the screen opens and hands the choice to <paramref name="apply"/> on Apply.
    /// </summary>
    public Toggle AppliedToggle(string label, Func<bool> current, Action<bool> apply, string? name = null)
    {
        var toggle = Toggle(label, null, name);
        _panel.AddOption(new StoredSwitch(null, current(), toggle, apply, current));
        return toggle;
    }

    /// <summary>An empty row with its label, for a control of a feature's own making.</summary>
    public SceneObject Custom(string label, float height = RowHeight, string? name = null) => Row(label, height, name ?? label + " Row");

    private SceneObject Row(string label, float height, string name, float labelY = 0f)
    {
        var rt = UiFactory.Group(_content.SceneObject, name, new Vector2(0f, -_used), new Vector2(Width, height));
        rt.SetAnchor(new Vector2(0.5f, 1f));
        rt.Pivot = new Vector2(0.5f, 1f);
        var row = rt.SceneObject;
        var back = Ui.Panel(row, Vector2.Zero, new Vector2(Width, height), Color.White.WithAlpha(0.55f), "Row Back");
        back.SceneObject.RectTransform!.Stretch();
        back.RaycastTarget = false;
        var text = Ui.Text(row, label, new Vector2(-Width / 2f + 40f + 230f, labelY), new Vector2(460f, 70f), 40f, Ui.Ink, TextAlign.Left, true, "Label");
        text.RaycastTarget = false;
        _used += height + Gap;
        _content.SizeDelta = new Vector2(Width, _used);
        return row;
    }
}
