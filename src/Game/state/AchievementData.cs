namespace Farmstead.Game.State;

/// <summary>
/// One achievement: a base goal and base rewards that grow with each level reached. Its id (its position in the
/// table, in decimal) keys the player's progress in the social record.
/// </summary>
[Serializable]
public class AchievementData : SaveData
{
    /// <summary>Base experience reward.</summary>
    public int exp;

    /// <summary>Base gem reward.</summary>
    public int diamond;

    /// <summary>Picture name in the icon atlas.</summary>
    public string icon = "";

    /// <summary>The table holding this row; its growth factors shape the goals and rewards.</summary>
    [NonSerialized]
    internal AchievementAsset? owner;

    /// <summary>The level the player has reached in this achievement.</summary>
    public int level
    {
        get => Progress?.level ?? 0;
        set { if (Progress is { } p) p.level = value; }
    }

    /// <summary>Progress towards the current goal.</summary>
    public int countAchire
    {
        get => Progress?.countAchire ?? 0;
        set { if (Progress is { } p) p.countAchire = value; }
    }

    /// <summary>Goal of the current level: numMax × (count × level) + count.</summary>
    public int maxAchire
    {
        get
        {
            var grown = count * level;
            float goal = NumMax * grown + count;
            return VexaGameConfig.Trunc(goal);
        }
    }

    /// <summary>Experience for completing the current level: numExp × level + exp.</summary>
    public int getExp
    {
        get
        {
            float reward = NumExp * level + exp;
            return VexaGameConfig.Trunc(reward);
        }
    }

    /// <summary>Gems for completing the current level: numDiamond × level + diamond.</summary>
    public int getDiamond
    {
        get
        {
            float reward = NumDiamond * level + diamond;
            return VexaGameConfig.Trunc(reward);
        }
    }

    public string GetName => Ctx.Translate(name);

    public string GetDes => Ctx.Translate(description);

    public bool isOrderCompleted() => countAchire >= maxAchire;

    private QuillDataSocialItem? Progress => Ctx.Socials?.mmmItem(id);

    private float NumMax => owner?.numMax ?? 0.5f;

    private float NumExp => owner?.numExp ?? 0.5f;

    private float NumDiamond => owner?.numDiamond ?? 0.2f;

    private static ICatalogueContext Ctx => CatalogueContext.Current;
}
