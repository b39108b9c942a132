namespace Farmstead.Game.Showcase;

/// <summary>Plays a lessons test scene to what it shows, doing what the hand asks as the player would.</summary>
public class TutorialTestDirector : Component
{
    public enum Show
    {
        Field,
        Sickle,
        Shop,
        Tab,
        Bakery,
        Order,
    }

    public Show show;

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        if (show != Show.Field)
        {
            // These scenes start past the first line: no wait for it to be read.
            QuillTutorialTalk.isLoadText = true;
        }
        yield return new WaitForSecondsRealtime(1.5f);
        switch (show)
        {
            case Show.Sickle:
                foreach (var field in GameObject.Host.FindObjectsOfType<LandController>())
                    if (field.idBuilding == 1) field.mmmActionTouch();
                break;
            case Show.Shop:
            case Show.Tab:
                GameUIManager.Instance?.mmmShopShow();
                break;
        }
    }
}
