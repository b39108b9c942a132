namespace Farmstead.Game.Rewards;

/// <summary>The heads-up marker of the online gift: hidden when it starts, then switched by the gift's widget.</summary>
public class UIGiftGold : Component
{
    public static UIGiftGold? mIns => GameServices.Instance<UIGiftGold>();

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void Start() => GameObject.SetActive(false);

    protected override void OnDestroy() => GameServices.Running?.Unregister(this);
}
