using Farmstead.Engine.Drawing;
using Farmstead.Engine.Input;

namespace Farmstead.Game.World;

/// <summary>
/// The drag token: a seed, feed, recipe or tool carried under the pointer onto world objects, which decide
/// themselves whether they take it. It lives from the drag start to the pointer's release or a level-up; the
/// camera is locked meanwhile. Targets know it by its object name, which contains "ObjFollow".
/// </summary>
public class ObjFollow : Component
{
    /// <summary>A token exists.</summary>
    public static bool isActive { get => GameServices.Running?.World.isTokenActive ?? false; set => GameServices.Current.World.isTokenActive = value; }

    /// <summary>A target has used the token.</summary>
    public static bool isTrigger { get => GameServices.Running?.World.isTokenTrigger ?? false; set => GameServices.Current.World.isTokenTrigger = value; }

    public SpriteRenderer? spIcon;
    public ProductDataAssetItem? productData;
    public ObjectMouseDown type;

    private bool _ended;

    protected override void OnEnable()
    {
        isActive = true;
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, true);
        QuillSystem.mmmEventEnable((int)EventID.OnLevelUp, OnLevelUpHandle);
    }

    protected override void OnDisable()
    {
        isActive = false;
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
        QuillSystem.mmmEventDisable((int)EventID.OnLevelUp, OnLevelUpHandle);
    }

    /// <summary>Loads the token: a product shows its icon; without one the given picture shows (the basket, the sickle).</summary>
    public void FillData(ProductDataAssetItem? product, ObjectMouseDown kind, Sprite? sprite)
    {
        isTrigger = false;
        type = kind;
        productData = product;
        if (spIcon != null) spIcon.Sprite = product != null ? WorldIcons.Get(product.icon) ?? sprite : sprite;
    }

    protected override void Update()
    {
        if (_ended) return;
        Transform.Position = WorldPointer.Position;
        if (!Input.GetMouseButton(0)) Release();
    }

    private void Release()
    {
        End();
        if (isTrigger)
        {
            isTrigger = false;
            var t = GameData.Tutorial;
            if (t != null && t.IsTutorial)
            {
                if (t.stepTutorial == 0 && t.stepTutorialCurrent == 5) t.stepTutorialCurrent = 6;
                else if (t.stepTutorial == 0 && t.stepTutorialCurrent == 2) t.stepTutorialCurrent = 3;
                else if (t.stepTutorial == 7 && t.stepTutorialCurrent == 2) t.stepTutorialCurrent = 3;
            }
        }
        Destroy(GameObject);
    }

    private void End()
    {
        _ended = true;
        if (type == ObjectMouseDown.Factory) QuillSystem.mmmEventCall((int)EventID.OnThaTayFactory, productData);
        QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
    }

    public void OnLevelUpHandle(object? _)
    {
        if (_ended) return;
        End();
        Destroy(GameObject);
    }
}
