using Farmstead.Engine.UI;
using Farmstead.Game.State;

namespace Farmstead.Game.UI;

/// <summary>One avatar of the profile's picker, drawn in the player's frame; a tap makes it the player's avatar.</summary>
public class UIItemAvatar : FramedPickerItem
{
    protected override int Current(PlayerInfo player) => player.mIDIcon;

    protected override void Choose(PlayerInfo player) => player.mIDIcon = mID;

    public static UIItemAvatar Build(Transform parent) => Build<UIItemAvatar>(parent);
}
