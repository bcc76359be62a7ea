/*
 * Assembles the shop scene that the shop tests share, on top of HorseFixture. Load creates the
 * coat and tack collections as assets, then passes HorseFixture.Load a callback that adds the
 * stats bar, the appearance component and whichever screens were asked for. Tests then work
 * through the fields of the returned object. The static helpers at the end read the state of a
 * single list entry.
 */
using Game;
using Hoofbeat.Engine.Rendering;
using Hoofbeat.Engine.Ui;
using Hoofbeat.Game.Tests.game;
using Hoofbeat.Game.Tests.ui;

namespace Hoofbeat.Game.Tests.shop;

/// <summary>
/// The stable with its horses, a stats bar, and optionally a horses screen and a customize
/// screen. Three coats (two owned, "dapple" locked) and three pieces of tack: "bare" (wear
/// nothing, owned), a saddle cloth (owned) and a fly veil (locked).
/// </summary>
internal sealed class ShopFixture
{
    public HorseFixture Stable = null!;
    public StatsBarFixture Bar = null!;
    /// <summary>
    /// Filled in, like the labels and button below, only when Load is asked for the horses screen;
    /// otherwise null in spite of the non-nullable type.
    /// </summary>
    public HorseSelection Selection = null!;
    public Label NameText = null!, BreedText = null!, PriceText = null!;
    public Button BuyButton = null!;
    public HorseAppearance Appearance = null!;
    /// <summary>
    /// Stays null unless Load is asked for the customize screen.
    /// </summary>
    public Customization Customize = null!;
    public MaterialsCollection Coats = null!;
    public GameObjectCollection Tack = null!;

    public Horse Horse => Stable.Horse;
    /// <summary>
    /// Inside this namespace a plain Game would resolve to Hoofbeat.Game, so global:: is needed to
    /// reach the top-level Game namespace.
    /// </summary>
    public global::Game.GameManager Manager => Stable.Manager;

    /// <summary>Horses in order: an owned bay, a grey for 270 coins, a pinto for 400.</summary>
    public static HorseDataSO[] Horses(TestWorld t)
    {
        // Array positions are the indexes that tests preview and store. With a starting balance of
        // 270 coins the grey is just affordable and the pinto is not.
        var bay = HorseFixture.AddHorseData(t, "Bay", unlocked: true);
        bay.horseBreed = "Hanoverian";
        var grey = HorseFixture.AddHorseData(t, "Grey");
        grey.horseBreed = "Andalusian";
        grey.price = 270;
        var pinto = HorseFixture.AddHorseData(t, "Pinto");
        pinto.horseBreed = "Paint";
        pinto.price = 400;
        return new[] { bay, grey, pinto };
    }

    public static ShopFixture Load(TestWorld t, bool horsesScreen = false, bool customizeScreen = false, HorseDataSO[]? horses = null)
    {
        var f = new ShopFixture();
        f.Coats = t.World.Assets.Add(new MaterialsCollection { name = "Coats" });
        // The records are new on each call, so a second world starts with the dapple locked and
        // only saved data can change that. Their order is the index that gets stored.
        f.Coats.items = new List<UnlockableMaterialData>
        {
            new() { material = new Material("chestnut"), isUnlocked = true, icon = new Sprite("chestnut icon") },
            new() { material = new Material("palomino"), isUnlocked = true },
            new() { material = new Material("dapple"), isUnlocked = false },
        };
        f.Tack = t.World.Assets.Add(new GameObjectCollection { name = "Tack" });
        // The null template is the choice of wearing nothing. The saddle cloth has a child object
        // as its content, while the fly veil is left empty.
        f.Tack.items = new List<UnlockableGameObject>
        {
            new() { wheel = null, isUnlocked = true },
            new() { wheel = new Template("Saddle cloth", o => o.CreateChild("Cloth")), isUnlocked = true },
            new() { wheel = new Template("Fly veil", _ => { }), isUnlocked = false },
        };
        // Stable is assigned only after HorseFixture.Load returns. Code in the callback, including
        // the two screen builders, therefore must not use Horse, Manager or Coat, which read
        // through it.
        f.Stable = HorseFixture.Load(t, horses ?? Horses(t), () =>
        {
            f.Bar = StatsBarFixture.Build();
            // The model is looked up by name and First throws when it is missing, so HorseFixture
            // must have created "HorseModel" before it runs the callback.
            var model = t.World.AllObjects().First(o => o.Name == "HorseModel");
            f.Appearance = model.AddComponent<HorseAppearance>();
            f.Appearance.colors = f.Coats;
            f.Appearance.attachments = f.Tack;
            f.Appearance.attachmentPoint = model.CreateChild("Back").Transform;
            if (horsesScreen) f.BuildHorsesScreen();
            if (customizeScreen) f.BuildCustomizeScreen();
        });
        return f;
    }

    private void BuildHorsesScreen()
    {
        var screen = new SceneObject("Horses screen", ui: true);
        NameText = screen.CreateChild("Name").AddComponent<Label>();
        BreedText = screen.CreateChild("Breed").AddComponent<Label>();
        PriceText = screen.CreateChild("Price").AddComponent<Label>();
        BuyButton = screen.CreateChild("Buy").AddComponent<Button>();
        Selection = screen.AddComponent<HorseSelection>();
        (Selection.nameText, Selection.breedText, Selection.priceText, Selection.buyButton) = (NameText, BreedText, PriceText, BuyButton);
        // This wiring lets tests buy by pressing the button, which respects its state, or by
        // calling Selection.Buy directly, which does not.
        BuyButton.OnClick.AddListener(Selection.Buy);
    }

    private void BuildCustomizeScreen()
    {
        var screen = new SceneObject("Customize screen", ui: true);
        Customize = screen.AddComponent<Customization>();
        // The screen gets the same collection instances as HorseAppearance, so an unlock made
        // through one is seen by the other.
        Customize.colors = Coats;
        Customize.wheels = Tack;
        Customize.colorsContent = screen.CreateChild("Colours").RectTransform!;
        Customize.wheelsContent = screen.CreateChild("Tack").RectTransform!;
        Customize.stuntCarColorItemUITemplate = ItemTemplate("Colour item");
        Customize.stuntCarWheelItemUITemplate = ItemTemplate("Tack item");
    }

    /// <summary>A list entry: a button that clicks its item, an icon, a lock and a selection marker.</summary>
    public static Template ItemTemplate(string name) => new(name, root =>
    {
        root.AddComponent<Image>();
        var button = root.AddComponent<Button>();
        var item = root.AddComponent<CustomizationItemUI>();
        item.icon = root.CreateChild("Icon").AddComponent<Image>();
        item.lockedStatusObj = root.CreateChild("Lock");
        item.selectedStatusObj = root.CreateChild("Selected");
        // Only the selection marker is hidden. The lock stays visible, so an entry looks locked
        // and unchosen until its item updates it.
        item.selectedStatusObj.SetActive(false);
        button.OnClick.AddListener(item.OnClick);
    }, isUi: true);

    /// <summary>
    /// Reads the first material slot of the horse's body, the one that a skin or a chosen colour
    /// replaces.
    /// </summary>
    public Material? Coat => Stable.Body.GetMaterial(0);

    public static bool Pressable(CustomizationItemUI item) => item.GetComponent<Button>()!.IsInteractable();

    public static bool Chosen(CustomizationItemUI item) => item.selectedStatusObj.ActiveSelf;
}
