namespace Farmstead.Game.Showcase;

/// <summary>Stocks the goods of a truck test scene once the farm screen stands, then sends the truck or opens the board on its short order.</summary>
public class TruckTestDirector : Component
{
    public enum Show
    {
        Driving,
        Waiting,
        Board,
    }

    public Show show;

    protected override void Start() => StartCoroutine(Script());

    private IEnumerator Script()
    {
        yield return new WaitForSecondsRealtime(1.0f);
        var city = GameData.DataCity;
        var products = GameData.ProductAsset;
        if (city == null || products == null || city.list.Count == 0) yield break;
        // Every order but the second is covered by the stock, so the board shows both kinds.
        for (var i = 0; i < city.list.Count; i++)
        {
            if (i == 1) continue;
            foreach (var line in city.list[i].productNeeds)
            {
                var p = products.GetProductByName(line.name);
                if (p != null && p.totalGet() < line.need) p.totalSet(line.need);
            }
        }
        if (city.list.Count > 1 && city.list[1].productNeeds.Count > 0)
        {
            var line = city.list[1].productNeeds[0];
            line.need = (products.GetProductByName(line.name)?.totalGet() ?? 0) + 1;
        }
        var truck = CarController.mIns;
        switch (show)
        {
            case Show.Board:
                QuillSystem.mmmEventCall((int)EventID.OnClickObject, new MessageObject { type = ObjectMouseDown.Orders, name = "Orders" });
                // The short order picked, to show its find button and the greyed send.
                yield return new WaitForSecondsRealtime(0.8f);
                GameServices.Instance<UiOrder>()?.Cards.ElementAtOrDefault(1)?.On_Item_Click();
                break;
            case Show.Driving:
            case Show.Waiting:
                if (truck == null) yield break;
                var at = truck.Transform.Position;
                CameraManager.mIns?.mmmMove(at.X + (show == Show.Driving ? 2.5f : 0.5f), at.Y + 1f, at.Z);
                if (show != Show.Driving) break;
                QuillSystem.mmmEventCall((int)EventID.CarStart, city.list[0]);
                // Held still a little way down the road, so the picture catches it whatever the frame rate.
                while (Vector3.Distance(truck.Transform.Position, truck.Parking) < 4.5f) yield return null;
                Time.TimeScale = 0;
                break;
        }
    }
}
