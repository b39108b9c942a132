using System.Text.Json;
using Farmstead.Game.Tests.Online;

namespace Farmstead.Game.Tests.Scenes;

/// <summary>Other players on the live server, made and asked from outside the game: signed in, their summary synced, the ranking and friend lists as they see them.</summary>
public static class LivePlayers
{
    /// <summary>A guest signed in and synced with a name and level, so others can find, rank and invite it.</summary>
    public static RemotePlayer Synced(this LiveServer server, string name, int level)
    {
        var (id, token) = server.Guest("device-" + Guid.NewGuid().ToString("N")[..12]);
        var body = JsonSerializer.Serialize(new Dictionary<string, object>
        {
            ["id"] = id, ["name"] = name, ["level"] = level, ["gem"] = 5, ["gold"] = 50, ["times"] = 1,
            ["custom_data"] = BackendFixture.Profile(id, name), ["os"] = "android", ["package_name"] = "com.farmstead.game",
            ["createAt"] = "", ["updateAt"] = "", ["activeDate"] = "", ["abTestType"] = "", ["abTestValue"] = 0,
            ["tokenFirebase"] = server.ApiKey,
        });
        var (status, text) = server.Post("brae/synUserData?currentTime=0", token, body);
        Assert.True(status == 200, "sync " + status + " " + text);
        return new RemotePlayer(id, token);
    }

    /// <summary>The ids of the ranking's first page, as <paramref name="asker"/> sees it.</summary>
    public static List<string> RankingIds(this LiveServer server, RemotePlayer asker)
    {
        var (status, text) = server.Post("brae/getPageUserByLevel?userId=" + asker.Id + "&count=20&page=0", asker.Token);
        Assert.True(status == 200, "ranking " + status + " " + text);
        using var json = JsonDocument.Parse(text);
        return json.RootElement.GetProperty("farmUsers").EnumerateArray().Select(u => u.GetProperty("id").GetString()!).ToList();
    }

    /// <summary>The friend list of <paramref name="asker"/>: each friend's id and name.</summary>
    public static List<(string Id, string Name)> FriendList(this LiveServer server, RemotePlayer asker)
    {
        var (status, text) = server.Post("brae/getAllFriends?id=" + asker.Id, asker.Token);
        Assert.True(status == 200, "friends " + status + " " + text);
        using var json = JsonDocument.Parse(text);
        return json.RootElement.EnumerateArray().Select(u => (u.GetProperty("id").GetString()!, u.GetProperty("name").GetString()!)).ToList();
    }

    /// <summary>A friend action of <paramref name="me"/> towards another player, by the server's path name; the status.</summary>
    public static int Act(this LiveServer server, string path, RemotePlayer me, string otherId)
    {
        var (status, _) = server.Post("brae/" + path + "?senderId=" + me.Id + "&receiverId=" + otherId, me.Token);
        return status;
    }

    /// <summary>Makes two players friends: <paramref name="a"/> invites and <paramref name="b"/> accepts.</summary>
    public static void Befriend(this LiveServer server, RemotePlayer a, RemotePlayer b)
    {
        Assert.Equal(200, server.Act("inviteFriend", a, b.Id));
        Assert.Equal(200, server.Act("acceptFriend", b, a.Id));
    }

    /// <summary>The ids of the players whose invitations wait for <paramref name="asker"/>.</summary>
    public static List<string> InviterIds(this LiveServer server, RemotePlayer asker)
    {
        var (status, text) = server.Post("brae/getAllInviteFriends?id=" + asker.Id, asker.Token);
        Assert.True(status == 200, "invitations " + status + " " + text);
        using var json = JsonDocument.Parse(text);
        return json.RootElement.EnumerateArray().Select(u => u.GetProperty("id").GetString()!).ToList();
    }
}
