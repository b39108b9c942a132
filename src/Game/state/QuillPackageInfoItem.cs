namespace Farmstead.Game.State;

/// <summary>One authored pack: the items it grants (or VIP status), its kind and how long a timed offer shows it.</summary>
[Serializable]
public class QuillPackageInfoItem : IPackOffer
{
    /// <summary>The pack id, the key of every lookup.</summary>
    public string mPacID = "";
    public int mID;

    /// <summary>Translation key of the pack's name.</summary>
    public string mPacName = "";
    public List<PlayerItem> arrItemGet = new();

    /// <summary>The VIP pack: makes the player VIP instead of granting items.</summary>
    public bool isVip;

    /// <summary>Seconds a timed offer shows this pack.</summary>
    public int mTime = 28800;
    public EmPurPack emPurPack;

    string IPackOffer.mPacID => mPacID;
    EmPurPack IPackOffer.emPurPack => emPurPack;
    int IPackOffer.mTime => mTime;

    /// <summary>Fresh copies of the items, so a grant never changes the catalogue.</summary>
    public List<PlayerItem> ItemsCopy() => arrItemGet.Select(i => new PlayerItem(i.mType, i.mAmount)).ToList();
}
