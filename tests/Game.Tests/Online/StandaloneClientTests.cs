using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>A game pointed at a standalone server: it asks the server where its records live before it reads one.</summary>
[Collection(HostCollection.Name)]
public sealed class StandaloneClientTests : LiveHostTest
{
    public StandaloneClientTests()
        : base("farms")
    {
    }

    [Fact]
    public void The_first_read_waits_for_the_servers_root_and_saves_go_under_it()
    {
        GameServices.Current.Online.CloudRootPending = true;
        new GameObject("HalvekServerBase").AddComponent<HalvekServerBase>();
        GameData.USER_ID = GameData.USER_ID_P = Host.Device.DeviceId;
        new GameObject("QuillServer").AddComponent<QuillServer>();
        WaitFor(() => QuillServer.IsReady, "the record to be read");

        Assert.Equal("farms", QuillFireBase.RootSegment);
        GameData.mPlayer()!.mmmItemSet(GameItemType.Gold, 321);
        QuillServer.mmmSave();
        WaitFor(() => QuillServer.SavesConfirmed == 1, "the save to be confirmed");
        Assert.Contains("321", Server.Record(Host.Device.DeviceId));
    }

    [Fact]
    public void A_300_KB_record_is_saved_whole_and_nothing_is_kept_back()
    {
        GameServices.Current.Online.CloudRootPending = true;
        new GameObject("HalvekServerBase").AddComponent<HalvekServerBase>();
        GameData.USER_ID = GameData.USER_ID_P = Host.Device.DeviceId;
        new GameObject("QuillServer").AddComponent<QuillServer>();
        WaitFor(() => QuillServer.IsReady, "the record to be read");
        // A late farm's worth of text: well past the old 256 KB body limit, well inside the 4 MB one.
        GameData.mPlayer()!.mLanguage = new string('x', 300 * 1024);
        QuillServer.mmmSave();
        WaitFor(() => QuillServer.SavesConfirmed == 1 || QuillServer.LastSaveFailed, "the save to be answered");

        Assert.False(QuillServer.LastSaveFailed);
        // The clock may anchor between the save and this check, so the stored record is compared by what was put in.
        var stored = PlayerRecordText.Read(Server.Record(Host.Device.DeviceId)!);
        Assert.Equal(300 * 1024, stored.mLanguage.Length);
        Assert.Equal(GameData.mPlayer()!.mDeviceID, stored.mDeviceID);
        Assert.False(File.Exists(Path.Combine(UserData, "journal", Host.Device.DeviceId + ".json")));
    }

    [Fact]
    public void A_server_that_cannot_be_reached_leaves_the_record_unread_and_nothing_is_saved()
    {
        GameServices.Current.Online.CloudRootPending = true;
        Server.Stop();
        new GameObject("HalvekServerBase").AddComponent<HalvekServerBase>();
        GameData.USER_ID = GameData.USER_ID_P = Host.Device.DeviceId;
        var save = new GameObject("QuillServer").AddComponent<QuillServer>();
        WaitFor(() => Probe.Count("brae/cloudRoot") > 0 && !save.isBusy && !Probe.Pending, "the read to give up");

        Assert.False(QuillServer.IsReady);
        Assert.Equal("players", QuillFireBase.RootSegment);
        Assert.True(GameServices.Current.Online.CloudRootPending);
    }
}
