using System.Globalization;
using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Events;
using Farmstead.Engine.UI.Layout;
using Farmstead.Engine.UI.Widgets;
using Farmstead.Game.World.Art;

namespace Farmstead.Game.UI;

/// <summary>
/// One card of the suggestions panel: a product (a seed, a feed, a recipe, a clearing tool) or a bare tool
/// picture (the sickle, the basket). Dragging it out hands a drag token to the panel; a locked product shows its
/// padlock and neither drags nor explains itself.
/// </summary>
public class ItemDrag : Component, IBeginDragHandler, IDragHandler
{
    public static readonly Vector2 CardSize = new(150, 176);

    /// <summary>How a locked product's picture is dimmed when it has no locked picture of its own.</summary>
    public static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f, 0.85f);

    public Image? icon;
    public Label? txtCount;

    /// <summary>The holder of the stock count.</summary>
    public GameObject? objCount;

    /// <summary>The pet-food marker.</summary>
    public GameObject? txtDesFood;

    /// <summary>The product, or none for a tool card.</summary>
    public ProductDataAssetItem? data;

    /// <summary>The drag-token template handed over with a drag.</summary>
    public Template? prefabs;

    /// <summary>The kind of object the panel was opened for.</summary>
    public ObjectMouseDown typeObject;

    /// <summary>True until the first drag since the card was enabled; that drag also explains the product.</summary>
    public bool isSendShowItemMake = true;

    /// <summary>The padlock over a locked product.</summary>
    public GameObject? objLock;

    /// <summary>The info button; shown only when the card has something to explain.</summary>
    public GameObject? btnInfo;

    /// <summary>The face of a card whose product is still locked.</summary>
    public static readonly Color LockedFill = Color.FromBytes(226, 218, 204);

    private Image? _face;

    protected override void OnEnable()
    {
        isSendShowItemMake = true;
        QuillSystem.mmmEventEnable((int)EventID.OnThaTayFactory, OnThaTayFactoryHandle);
    }

    protected override void OnDisable() => QuillSystem.mmmEventDisable((int)EventID.OnThaTayFactory, OnThaTayFactoryHandle);

    /// <summary>Shows a product with its stock, locked or not; without one, the given tool picture.</summary>
    public void FillData(ProductDataAssetItem? product, Template? prefabs, ObjectMouseDown typeObject, Sprite? sprite)
    {
        this.prefabs = prefabs;
        this.typeObject = typeObject;
        icon?.GameObject.SetActive(true);
        objCount?.SetActive(false);
        objLock?.SetActive(false);
        btnInfo?.SetActive(false);
        txtDesFood?.SetActive(false);
        data = null;
        if (product != null)
        {
            data = product;
            var unlocked = product.unlockedGet();
            var lockedPicture = unlocked ? null : ItemIcons.Get(product.iconLock);
            // The catalogue has no locked pictures so far: the product's own, dimmed, under the padlock.
            SetIcon(unlocked ? ItemIcons.Get(product.icon) : lockedPicture ?? ItemIcons.Get(product.icon),
                unlocked || lockedPicture != null ? UiStyle.White : LockedTint);
            objLock?.SetActive(!unlocked);
            if (_face != null) _face.Color = unlocked ? UiStyle.CardFill : LockedFill;
            if (txtCount != null) txtCount.Text = product.totalGet().ToString(CultureInfo.InvariantCulture);
            objCount?.SetActive(true);
            txtDesFood?.SetActive(product.tabName == TabName.FoodPet);
            btnInfo?.SetActive(HasInfo(product));
        }
        else
        {
            SetIcon(sprite, UiStyle.White);
            if (_face != null) _face.Color = UiStyle.CardFill;
        }
    }

    private void SetIcon(Sprite? sprite, Color tint)
    {
        if (icon == null) return;
        icon.Sprite = sprite;
        icon.Color = sprite != null ? tint : Color.Clear;
    }

    /// <summary>An unlocked product with a recipe, or a crop (whose price is its recipe).</summary>
    private static bool HasInfo(ProductDataAssetItem product) =>
        product.unlockedGet() && product.requirements != null && (product.requirements.Count > 0 || product.tabName == TabName.Crops);

    /// <summary>The info button: asks the panel to show what the product needs.</summary>
    public void Btn_Info_Click()
    {
        if (data == null || !HasInfo(data)) return;
        QuillSystem.mmmEventCall((int)EventID.OnShowRequirements, data);
    }

    /// <summary>The start of a drag on the card: hands the token to the panel, unless the product is locked or already out.</summary>
    public void On_Drag_Item()
    {
        if (data != null && (!data.unlockedGet() || (icon != null && !icon.GameObject.ActiveSelf))) return;
        var at = WorldPoint();
        // A recipe stays in the panel while its token is on the way to a queue slot; anything else leaves it.
        if (typeObject == ObjectMouseDown.Factory) icon?.GameObject.SetActive(false);
        else GameObject.SetActive(false);
        if (isSendShowItemMake)
        {
            Btn_Info_Click();
            isSendShowItemMake = false;
        }
        QuillSystem.mmmEventCall((int)EventID.OnDragItem, new MessagerDragItem
        {
            obj = prefabs,
            productData = data,
            pos = at,
            typeObject = typeObject,
        });
        AdvanceTutorial();
    }

    private Vector3 WorldPoint()
    {
        var cam = Camera.Main;
        if (cam == null || Transform is not RectTransform rect) return Vector3.Zero;
        var p = cam.ScreenToWorldPoint(rect.ScreenPosition);
        return new Vector3(p.X, p.Y, 0);
    }

    private static void AdvanceTutorial()
    {
        var t = GameData.Tutorial;
        if (t == null || !t.IsTutorial) return;
        if (t.stepTutorial == 0)
        {
            if (t.stepTutorialCurrent == 4) t.stepTutorialCurrent = 5;
            else if (t.stepTutorialCurrent == 1) t.stepTutorialCurrent = 2;
        }
        else if ((t.stepTutorial == 1 || t.stepTutorial is >= 3 and <= 8) && t.stepTutorialCurrent == 1)
        {
            t.stepTutorialCurrent = 2;
        }
    }

    /// <summary>A recipe token was let go: the card it came from shows its picture again.</summary>
    public void OnThaTayFactoryHandle(object? message)
    {
        if (message is ProductDataAssetItem product && data != null && product.name == data.name) icon?.GameObject.SetActive(true);
    }

    public void OnBeginDrag(PointerEventData eventData) => On_Drag_Item();

    // The engine hands a press to whatever takes its drag; the token, not the card, follows the pointer.
    public void OnDrag(PointerEventData eventData)
    {
    }

    /// <summary>A card in the panel's look: the picture, the stock in a pill, the info button, the pet-food marker and the padlock.</summary>
    public static ItemDrag Build(Transform parent, string name)
    {
        var card = UiKit.Card(parent, CardSize, name);
        var le = card.GameObject.AddComponent<LayoutElement>();
        le.PreferredWidth = CardSize.X;
        le.PreferredHeight = CardSize.Y;
        var drag = card.GameObject.AddComponent<ItemDrag>();
        drag._face = card;

        drag.icon = UiKit.Icon(card.Transform, null, new Vector2(112, 112));
        drag.icon.GameObject.Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(112, 112), new Vector2(0.5f, 1));

        var padlock = UiKit.Icon(card.Transform, Padlock(), new Vector2(56, 56), "Lock");
        padlock.Color = UiStyle.White;
        padlock.GameObject.Place(new Vector2(0.5f, 1), new Vector2(34, -70), new Vector2(56, 56), new Vector2(0.5f, 1));
        drag.objLock = padlock.GameObject;

        var pill = UiKit.Well(card.Transform, "Count");
        pill.Color = UiStyle.Pill;
        pill.CornerRadius = 20;
        pill.GameObject.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(96, 40), new Vector2(0.5f, 0));
        drag.txtCount = UiKit.Text(pill.Transform, "0", UiStyle.SmallSize, UiStyle.White, bold: true, name: "Text");
        drag.txtCount.Wrap = false;
        drag.txtCount.BestFit = true;
        drag.txtCount.MinFontSize = 16;
        drag.txtCount.MaxFontSize = UiStyle.SmallSize;
        drag.objCount = pill.GameObject;

        var pet = UiKit.Well(card.Transform, "DesFood");
        pet.Color = UiStyle.Green;
        pet.CornerRadius = 14;
        pet.GameObject.Place(new Vector2(0, 1), new Vector2(6, -6), new Vector2(84, 28), new Vector2(0, 1));
        var petText = UiKit.Translated(pet.Transform, "textPetFood", 18, UiStyle.White, bold: true);
        petText.Wrap = false;
        petText.BestFit = true;
        petText.MinFontSize = 12;
        petText.MaxFontSize = 18;
        drag.txtDesFood = pet.GameObject;

        var info = UiKit.StyledButton(card.Transform, "", UiStyle.Blue, UiStyle.BlueDark, new Vector2(44, 44), "BtnInfo");
        info.GameObject.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(44, 44), new Vector2(1, 1));
        var infoLabel = info.GetComponentInChildren<Label>(true)!;
        infoLabel.Text = "i";
        infoLabel.Rect().OffsetMin = Vector2.Zero;
        infoLabel.Rect().OffsetMax = Vector2.Zero;
        info.GetComponent<Image>()!.CornerRadius = 22;
        info.OnClick.SetListener(drag.Btn_Info_Click);
        drag.btnInfo = info.GameObject;
        return drag;
    }

    public static Sprite Padlock() => FarmArt.Picture("ui_padlock", new Vector2(-0.3f, -0.3f), new Vector2(0.3f, 0.3f), p =>
    {
        var shackle = FarmArt.Rgb(120, 120, 134);
        var previous = new Vector2(-0.13f, 0.02f);
        for (var i = 0; i <= 8; i++)
        {
            var a = MathF.PI * i / 8;
            var point = new Vector2(-0.13f * MathF.Cos(a), 0.1f + 0.15f * MathF.Sin(a));
            p.Line(previous, point, 0.06f, shackle);
            previous = point;
        }
        p.Line(previous, new Vector2(0.13f, 0.02f), 0.06f, shackle);
        p.RoundRect(new Vector2(-0.25f, -0.27f), new Vector2(0.25f, 0.08f), 0.06f, FarmArt.Rgb(176, 110, 20));
        p.RoundRect(new Vector2(-0.22f, -0.24f), new Vector2(0.22f, 0.06f), 0.05f, FarmArt.Rgb(250, 196, 40));
        p.Circle(new Vector2(0, -0.08f), 0.05f, FarmArt.Rgb(120, 80, 20));
    });
}
