namespace Farmstead.Game.Showcase;

/// <summary>
/// A developer's look at the hub's moments, for screenshots: set FARMSTEAD_HUB_SHOW to "hud", "coins", "reward"
/// or "notenough" and the farm screen stages that moment a second after it opens. Inert otherwise.
/// </summary>
public class HubShowcase : Component
{
    public const string Variable = "FARMSTEAD_HUB_SHOW";

    public string show = "";

    /// <summary>When the variable asks for a moment, stages it each time the farm scene opens on this host.</summary>
    public static void InstallIfAsked(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var show = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(show)) return;
        host.Scenes.SceneLoaded += scene =>
        {
            if (scene.Name == MainUiScene.Name) new GameObject("Hub Showcase").AddComponent<HubShowcase>().show = show;
        };
    }

    protected override void Start() => StartCoroutine(Stage());

    private IEnumerator Stage()
    {
        yield return new WaitForSecondsRealtime(1f);
        var hub = GameUIManager.Instance;
        if (hub == null) yield break;
        switch (show)
        {
            case "hud":
                // The farm as a player past the first lessons sees it.
                if (GameData.Tutorial is { } tutorial) tutorial.IsTutorial = false;
                GameData.mPlayer()?.mmmItemSet(GameItemType.Spin, 1);
                hub.mmmCheckUpdate();
                break;
            case "coins":
                // A grant every second, so any moment of the run catches coins in the air.
                var centre = Farmstead.Engine.UI.UIObject.CreateStretched("Centre", hub.canvas!.Transform).Transform;
                while (hub)
                {
                    QuillItemManager.Ensure().mmmItemBornCreate(GameItemType.Gold, 60, centre.Position, hub.canvas.Transform);
                    CoinManager.AddDiamond(5, hub.mBtnShop!.Transform);
                    yield return new WaitForSecondsRealtime(1f);
                }
                break;
            case "reward":
                UIReward.mmmUIRewardShow(DialogType._Reward, new List<PlayerItem>
                {
                    new(GameItemType.Gold, 250), new(GameItemType.Gem, 5), new(GameItemType.Exp, 40),
                });
                break;
            case "notenough":
                var product = GameData.ProductAsset?.mmmProductDataAssetItemGet(GameItemType.Wheat);
                if (product != null)
                    QuillSystem.mmmEventCall((int)EventID.OnNotEnought, new MessagerUiNotEnought { productData = product, need = 6 });
                break;
        }
    }
}
