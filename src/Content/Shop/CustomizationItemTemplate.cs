using System.Numerics;
using Game;
using Hoofbeat.Content.Art;
using Hoofbeat.Content.Shell;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shop;

/// <summary>
/// One tile of a customization list: a picture with its name under it, a lock over the picture
/// and a price tag to buy it while it is locked, and a green ring with a tick on the chosen tile.
/// </summary>
public static class CustomizationItemTemplate
{
    public static readonly Vector2 Size = new(150, 200);

    public static Template Make(string name) => new(name, Build, isUi: true);

    private static void Build(SceneObject o)
    {
        o.RectTransform!.SizeDelta = Size;
        var background = o.AddComponent<Image>();
        background.Sprite = Icons.Panel;
        background.Color = Color.White;
        var button = o.AddComponent<Button>();
        button.TargetGraphic = background;
        var item = o.AddComponent<CustomizationItemUI>();
        button.OnClick.AddListener(item.OnClick);

        var ring = UiFactory.Image(o, Icons.Circle, new Vector2(0, 30), new Vector2(136, 136), Palette.HealthGreen, "Selected");
        ring.RaycastTarget = false;
        item.icon = UiFactory.Image(o, null, new Vector2(0, 30), new Vector2(112, 112), Color.White, "Icon");
        item.icon.RaycastTarget = false;
        var tick = UiFactory.Image(ring.SceneObject, Icons.Check, new Vector2(48, 48), new Vector2(44, 44), Color.White, "Tick");
        tick.RaycastTarget = false;
        var tickBack = UiFactory.Image(ring.SceneObject, Icons.Circle, new Vector2(48, 48), new Vector2(50, 50), Palette.HealthGreenDark, "Tick Back");
        tickBack.RaycastTarget = false;
        tickBack.Transform.SetSiblingIndex(0);
        item.selectedStatusObj = ring.SceneObject;
        ring.SceneObject.SetActive(false);

        var label = Ui.Text(o, "", new Vector2(0, -52), new Vector2(148, 44), 25f, Ui.Ink, TextAlign.Center, true, "Name");
        label.RaycastTarget = false;

        var locked = UiFactory.Group(o, "Locked", Vector2.Zero, Size).SceneObject;
        // The tile's own button only works once the item is owned; while it is locked a tap
        // anywhere on the tile buys it, just like its price tag.
        var lockedTap = locked.AddComponent<Image>();
        lockedTap.Color = Color.White.WithAlpha(0f);
        var lockedButton = locked.AddComponent<Button>();
        lockedButton.TargetGraphic = lockedTap;
        // In the corner, so the swatch under it still shows its colour.
        var lockIcon = UiFactory.Image(locked, Icons.Lock, new Vector2(48, 76), new Vector2(52, 52), Color.White, "Lock");
        lockIcon.RaycastTarget = false;
        var tag = UiFactory.Panel(locked, new Vector2(0, -86), new Vector2(140, 50), Ui.Orange, Icons.Button, "Price Tag");
        var priceButton = tag.SceneObject.AddComponent<Button>();
        priceButton.TargetGraphic = tag;
        var buyable = tag.SceneObject.AddComponent<Buyable>();
        priceButton.OnClick.AddListener(buyable.Buy);
        lockedButton.OnClick.AddListener(buyable.Buy);
        var currency = UiFactory.Image(tag.SceneObject, Icons.Coin, new Vector2(-42, 0), new Vector2(36, 36), Color.White, "Currency");
        currency.RaycastTarget = false;
        var price = Ui.Text(tag.SceneObject, "", new Vector2(16, 0), new Vector2(90, 44), 30f, Color.White, TextAlign.Center, true, "Price");
        price.RaycastTarget = false;
        item.lockedStatusObj = locked;

        var parts = o.AddComponent<ShopItemParts>();
        parts.item = item;
        parts.nameText = label;
        parts.priceText = price;
        parts.currencyIcon = currency;
        parts.buyable = buyable;
        parts.priceButton = priceButton;
    }
}
