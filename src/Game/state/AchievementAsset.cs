namespace Farmstead.Game.State;

/// <summary>The achievement table, in the order the farm's progress events index it.</summary>
[Serializable]
public class AchievementAsset : BaseAsset<AchievementData>
{
    /// <summary>Growth of the goal per reached level.</summary>
    public float numMax = 0.5f;

    /// <summary>Growth of the experience reward per reached level.</summary>
    public float numExp = 0.5f;

    /// <summary>Growth of the gem reward per reached level.</summary>
    public float numDiamond = 0.2f;
    public string data_json = "";

    /// <summary>One picture name per achievement, by position.</summary>
    public List<string> spIcon = new();

    /// <summary>Achievements whose current goal is reached, as last counted by isOrderCompleted.</summary>
    [NonSerialized]
    public int sum;

    /// <summary>Counts the achievements ready to claim into sum; true when there is one.</summary>
    public bool isOrderCompleted()
    {
        Bind();
        sum = 0;
        foreach (var row in list)
            if (row != null && row.countAchire >= row.maxAchire) sum++;
        return sum > 0;
    }

    /// <summary>Lets every row find the growth factors of this table; call after loading.</summary>
    public void Bind()
    {
        list ??= new List<AchievementData>();
        foreach (var row in list)
            if (row != null) row.owner = this;
    }
}
