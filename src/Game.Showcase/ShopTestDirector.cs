namespace Farmstead.Game.Showcase;

/// <summary>Opens the shop screen of a shop test scene once the farm screen stands.</summary>
public class ShopTestDirector : Component
{
    public enum Show
    {
        Pack,
        VipPack,
    }

    public Show show;

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        // The clock anchors and the farm screen makes its first checks.
        yield return new WaitForSecondsRealtime(1.2f);
        if (GameData.mPlayer() == null || QuillDialogManager.mIns == null) yield break;
        switch (show)
        {
            case Show.Pack:
                QuillBtnPackSpecials.instance?.mmmSpecialsShow();
                break;
            case Show.VipPack:
                UISpecialPack.mmmShow("pvip");
                break;
        }
    }
}
