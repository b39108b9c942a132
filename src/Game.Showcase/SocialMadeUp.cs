/*
 * Makes a list of invented players whose values follow from their index alone, so each run gives
 * the same list; a count of zero gives an empty one.
 */
namespace Farmstead.Game.Showcase;

/// <summary>Made-up players for the social test scenes: names of every length, avatars, flags and frames, and when they were last seen.</summary>
public static class SocialMadeUp
{
    private static readonly string[] Names = ["Marigold", "Barnaby Brightwater", "Clover Jo", "Hazelnut", "Pip", "Rosalind Meadowbrook", "Tomasz", "Wren"];

    public static List<HVFriendDataUser> Players(int count, bool gifts)
    {
        var list = new List<HVFriendDataUser>();
        for (var i = 0; i < count; i++)
        {
            // Player 3 with gifts on: have_gift 1, is_send_gift 0, seven gifts received, 15000
            // since the last sync, icon 15, flag 21, frame 3, score 27. Names repeat from the
            // ninth player; ids stay unique.
            list.Add(new HVFriendDataUser
            {
                id = "made-up-" + i,
                have_gift = gifts && i % 3 == 0 ? 1 : 0,
                is_send_gift = gifts && i % 2 == 0 ? 1 : 0,
                times_receive_gift = gifts ? i * 2 + 1 : 0,
                time_from_sync_data = i switch { 0 => 120, 1 => 3 * 3600 + 40, 2 => 2 * 86400 + 10, _ => i * 5000 },
                mQuillUserInfo = new QuillUserInfoScore { mDeviceID = "made-up-" + i, mName = Names[i % Names.Length], mIDIcon = (i * 5) % 21, mIDFlag = (i * 7) % 54, mIDBorderIcon = i % 7, mScore = 30 - i },
            });
        }
        return list;
    }
}
