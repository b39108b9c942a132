namespace Farmstead.Game.Showcase;

/// <summary>Once the farm has loaded, presses a find button for the product, as the dialogs do.</summary>
public class FinderTestDirector : Component
{
    public string product = "";

    private bool _done;

    protected override void Update()
    {
        if (_done || GridBuildingSystem.instance is not { isLoadMap: true }) return;
        _done = true;
        GameUIManager.Instance?.mmmRunFind(product);
    }
}
