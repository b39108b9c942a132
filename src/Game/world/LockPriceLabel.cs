using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World;

/// <summary>Shows on a lock's sign the coins the expansion dialog will charge for the next area.</summary>
public class LockPriceLabel : Component
{
    public WorldText? text;

    private int _shown = int.MinValue;

    protected override void Update()
    {
        if (text == null) return;
        var price = GameData.GameConfig?.coinMap ?? 0;
        if (price == _shown) return;
        _shown = price;
        text.Text = Util.ConvertNumber(price);
    }
}
