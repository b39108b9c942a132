namespace Farmstead.Game.UI;

/// <summary>Waits two seconds after it starts and does nothing more; kept so authored scenes that carry it still load.</summary>
public class FileLoadAsset : Component
{
    protected override void Start() => StartCoroutine(Wait());

    private static IEnumerator Wait()
    {
        yield return new WaitForSeconds(2f);
    }
}
