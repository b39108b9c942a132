namespace Farmstead.Game.Showcase;

/// <summary>Shows the test farm as a friend's farm: the visitor bar with the way home and the friend request.</summary>
public class VisitTestDirector : Component
{
    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        yield return new WaitForSecondsRealtime(1.5f);
        // The made-up owner has no backend to ask whether a request could go: the bar offers it as it would.
        FindObjectOfType<UIGuess>()?.mGO_Btn?.SetActive(true);
    }
}
