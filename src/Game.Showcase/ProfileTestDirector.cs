namespace Farmstead.Game.Showcase;

/// <summary>Opens the profile on the test farm, on the tab asked for.</summary>
public class ProfileTestDirector : Component
{
    public int tab;

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        yield return new WaitForSecondsRealtime(1.2f);
        // The profile's account buttons ask for an account; the test farm plays as one.
        if (GameData.USER_ID.Length == 0) GameData.USER_ID = "test-farmer";
        GameUIManager.Instance?.mmmUIPlayerInfo();
        yield return new WaitForSecondsRealtime(0.3f);
        if (tab != 0) FindObjectOfType<UIPlayerInfo>()?.mmmTabBtn(tab);
    }
}
