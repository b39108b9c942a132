namespace Farmstead.Game.State;

/// <summary>The player's timed offer of one pack kind: which pack it shows and until when.</summary>
[Serializable]
public class PurchaseSale
{
    /// <summary>Id of the pack now offered.</summary>
    public string mID = "";
    public EmPurPack mEmPurPack;

    /// <summary>End of the offer on the game clock.</summary>
    public double mTimeEnd;

    public PurchaseSale()
    {
    }

    /// <summary>A new offer of the first pack of the kind, for that pack's time.</summary>
    public PurchaseSale(EmPurPack mEmPurPack_)
    {
        mEmPurPack = mEmPurPack_;
        mmmShow(PackCatalogue.FirstOfKind(mEmPurPack_));
    }

    /// <summary>Moves an offer that has run out to the next pack of its kind, wrapping to the first.</summary>
    public void mmmLoads()
    {
        if (mTimeEnd > QuillSystem.mTimeSystem) return;
        Log.Info("mTimeSystem=" + QuillSystem.mTimeSystem.ToString(System.Globalization.CultureInfo.InvariantCulture));

        IPackOffer? first = null;
        IPackOffer? next = null;
        var afterCurrent = false;
        foreach (var pack in PackCatalogue.Packs)
        {
            if (pack.emPurPack != mEmPurPack) continue;
            first ??= pack;
            if (afterCurrent)
            {
                next = pack;
                break;
            }
            if (pack.mPacID == mID) afterCurrent = true;
        }

        var taken = next ?? first;
        mmmShow(taken);
        Log.Info("mmmLoads Time = " + (taken?.mTime ?? 0));
    }

    /// <summary>Starts showing the pack now; without one the offer keeps no pack and ends at once.</summary>
    internal void mmmShow(IPackOffer? pack)
    {
        mID = pack?.mPacID ?? "";
        mTimeEnd = QuillSystem.mTimeSystem + (pack?.mTime ?? 0);
    }
}
