namespace Farmstead.Game.State;

public partial class PlayerInfo
{
    /// <summary>The player's timed offer of the kind, made and appended when missing; none for _None.</summary>
    public PurchaseSale? mmmPurchaseSaleGet(EmPurPack kind)
    {
        if (kind == EmPurPack._None)
        {
            Log.Error(" AAAAA Error here");
            return null;
        }
        arrPurchaseSale ??= new List<PurchaseSale>();
        var offer = arrPurchaseSale.Find(p => p.mEmPurPack == kind);
        if (offer != null) return offer;
        offer = new PurchaseSale(kind);
        arrPurchaseSale.Add(offer);
        return offer;
    }

    /// <summary>
    /// The pack the offer of that kind shows. An offer whose pack has left the catalogue starts over on the first
    /// pack of its kind in place, so repeated calls never pile up offers of one kind.
    /// </summary>
    public IPackOffer? mmmPurchaseSaleRefenrence(EmPurPack kind)
    {
        var offer = mmmPurchaseSaleGet(kind);
        if (offer == null) return null;
        var pack = PackCatalogue.ById(offer.mID);
        if (pack != null) return pack;
        pack = PackCatalogue.FirstOfKind(kind);
        offer.mmmShow(pack);
        return pack;
    }
}
