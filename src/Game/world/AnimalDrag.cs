using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;
using Farmstead.Engine.Physics;

namespace Farmstead.Game.World;

/// <summary>
/// An animal pulled out of the build shop, following the pointer. Let go over a pen of its kind (or after having
/// touched one) it goes into the last such pen it touched; it is destroyed on release in every case.
/// </summary>
public class AnimalDrag : Component, IShopDragToken
{
    public bool isTrigger;

    /// <summary>The product of the pen kind the animal belongs to.</summary>
    public string nameProduct = "";
    public CageController? cageController;
    public ShopDataAssetItem? shopData;
    public SpriteRenderer? picture;

    private bool _ended;

    public void FillData(ShopDataAssetItem shop)
    {
        shopData = shop;
        nameProduct = GameData.PrefabAsset?.FindPrefab(shop.description)?.nameProduct ?? "";
        if (picture != null) picture.Sprite = WorldIcons.Get(shop.spIcon);
    }

    protected override void Update()
    {
        if (_ended) return;
        Transform.Position = WorldPointer.Position;
        if (!Input.GetMouseButton(0)) Release();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var cage = other.GameObject.GetComponent<CageController>() ?? other.GameObject.GetComponentInParent<CageController>();
        if (cage == null || cage.nameProduct != nameProduct) return;
        cageController = cage;
        isTrigger = true;
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
    }

    private void Release()
    {
        _ended = true;
        if (!Building.isMoveBuilding && !(GameData.Tutorial?.IsTutorial ?? false)) QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
        Building.isMoveBuilding = false;
        if (isTrigger && cageController != null && !cageController.IsDestroyed) cageController.AddCage(this);
        Destroy(GameObject);
    }
}
