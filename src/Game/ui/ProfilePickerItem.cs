using Farmstead.Engine.UI;
using Farmstead.Game.State;

namespace Farmstead.Game.UI;

/// <summary>A card of the profile's pickers: ticked while it is the player's pick, and a tap makes it theirs.</summary>
public abstract class ProfilePickerItem : Component
{
    public GameObject? mGO_Choose;
    public int mID;

    /// <summary>The player's current pick in this card's picker.</summary>
    protected abstract int Current(PlayerInfo player);

    /// <summary>Makes this card the player's pick.</summary>
    protected abstract void Choose(PlayerInfo player);

    public void mmmUIReload() => mGO_Choose?.SetActive(GameData.mPlayer() is { } player && Current(player) == mID);

    public void mmmBtn()
    {
        var player = GameData.mPlayer();
        if (player == null || Current(player) == mID) return;
        Choose(player);
        UIPlayerInfo.Picked();
    }
}
