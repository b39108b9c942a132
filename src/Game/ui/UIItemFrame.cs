using Farmstead.Engine.UI;
using Farmstead.Game.State;

namespace Farmstead.Game.UI;

/// <summary>One frame of the profile's picker, drawn round the player's avatar; a tap makes it the player's frame.</summary>
public class UIItemFrame : FramedPickerItem
{
    protected override int Current(PlayerInfo player) => player.mIDBorderIcon;

    protected override void Choose(PlayerInfo player) => player.mIDBorderIcon = mID;

    public static UIItemFrame Build(Transform parent) => Build<UIItemFrame>(parent);
}
