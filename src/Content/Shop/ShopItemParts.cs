using Game;
using Hoofbeat.Engine;
using Hoofbeat.Engine.Ui;

namespace Hoofbeat.Content.Shop;

/// <summary>The pieces of one customization item that the screen fills in once the list is built: its name, its price tag and the purchase behind it.</summary>
public sealed class ShopItemParts : Component
{
    public CustomizationItemUI item = null!;
    public Label nameText = null!;
    public Label priceText = null!;
    public Image currencyIcon = null!;
    public Buyable buyable = null!;
    public Button priceButton = null!;
}
