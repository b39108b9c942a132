namespace Farmstead.Game.State;

/// <summary>The city-order truck.</summary>
[Serializable]
public class QuillDataCar
{
    /// <summary>The truck is back and waits for a tap to pay out.</summary>
    public bool isClick;

    /// <summary>On its way back.</summary>
    public bool isCarback;

    /// <summary>Out on a delivery.</summary>
    public bool isRun;
    public int coinOrder;
    public int expOrder;
}
