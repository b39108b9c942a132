using System.Globalization;

namespace Farmstead.Game.Rewards;

/// <summary>
/// Counts farm actions into the achievements: each progress event adds one to the achievement it names. While
/// enabled it also shows the video hint once a rewarded advert is ready (from level 4 on).
/// </summary>
public class AchievementManager : Component
{
    public List<AchievementData> achievementDatas = new();
    public GameObject? watchVideo;
    public GameObject? notifi;

    /// <summary>Below this level and at it the hint is left as it is.</summary>
    public const int HintLevel = 3;

    private readonly Action<object?> _onUpdate;
    private readonly Action _update3S;

    public AchievementManager()
    {
        _onUpdate = OnUpdateAchieHandle;
        _update3S = Update3S;
    }

    protected override void Start()
    {
        achievementDatas = GameData.AchievementAsset?.list ?? new List<AchievementData>();
    }

    protected override void OnEnable()
    {
        QuillSystem.mmmEventEnable((int)EventID.OnUpdateAchie, _onUpdate);
        QuillEventManager.mmmUpdate3sAddListenner(_update3S);
    }

    protected override void OnDisable()
    {
        QuillSystem.mmmEventDisable((int)EventID.OnUpdateAchie, _onUpdate);
        QuillEventManager.mmmUpdate3sRemoveListenner(_update3S);
    }

    public void OnUpdateAchieHandle(object? message)
    {
        if (achievementDatas.Count == 0) achievementDatas = GameData.AchievementAsset?.list ?? new List<AchievementData>();
        if (message is not int index || index < 0 || index >= achievementDatas.Count || achievementDatas[index] == null)
        {
            Log.Warning("AchievementManager ignores the progress event " + Convert.ToString(message, CultureInfo.InvariantCulture));
            return;
        }
        var entry = achievementDatas[index];
        entry.countAchire += 1;
    }

    public void Update3S()
    {
        if ((GameData.mPlayer()?.mLvExp ?? 0) <= HintLevel || watchVideo == null) return;
        var ready = QuillAdsManager.mIns?.isRewardReady() == 0;
        if (watchVideo.ActiveSelf != ready) watchVideo.SetActive(ready);
    }
}
