namespace Farmstead.Game.State;

/// <summary>The base record of every row of the level, achievement and harbor-order tables.</summary>
[Serializable]
public class SaveData
{
    /// <summary>Row name; for achievements a translation key.</summary>
    public string name = "";
    public string id = "";

    /// <summary>Picture id; nothing reads it.</summary>
    public string idThumb = "";
    public int index;

    /// <summary>For achievements a translation key.</summary>
    public string description = "";
    public UnlockType unlockType = UnlockType.Gem;
    public int unlockPrice = 1;
    public bool isUnlocked;
    public bool isSelected;

    /// <summary>A per-row number; achievements use it as their base goal.</summary>
    public int count;
    public int unlockPay;
}
