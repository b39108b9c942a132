/*
 * Runs saves and starts against a fake cloud whose state the tests set directly: offline, holding
 * its answers, limited in size, or storing a record with a chosen update time. The save path is
 * tested by loading a record into Hub, calling mmmSave and stepping the host. The start path is
 * tested by filling the journal and the cloud first and only then adding the cloud save, which
 * weighs the two. Results are read back from the journal file, the cloud's stored value, the
 * player in play and the backups folder.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>The record kept on the device until the cloud confirms it, weighed against the cloud's at the next start.</summary>
[Collection(HostCollection.Name)]
public sealed class RecordJournalTests : CloudHostTest
{
    private string JournalFile(string id) => Path.Combine(UserData, "journal", id + ".json");

    private static RecordJournal Journal => RecordJournal.Open()!;

    /// <summary>
    /// The folder need not exist when nothing was set aside, and Directory.GetFiles throws on a
    /// missing one, so that case gives an empty array.
    /// </summary>
    private string[] Backups() =>
        Directory.Exists(Path.Combine(UserData, "backups")) ? Directory.GetFiles(Path.Combine(UserData, "backups")) : Array.Empty<string>();

    [Fact]
    public void A_save_is_kept_on_the_device_until_the_cloud_confirms_it()
    {
        UseAccount("me");
        Hub.mmmPlayerInfoGet(RecordText(250));
        Cloud.Offline = true;
        QuillServer.mmmSave();
        Steps(4);

        Assert.True(File.Exists(JournalFile("me")));
        Assert.Equal(250, PlayerRecordText.Read(Journal.Read("me")!.Text).mmmItemGetAmount(GameItemType.Gold));
        // Owner read and write only. File.GetUnixFileMode is not supported on Windows, hence the
        // guard.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(JournalFile("me")));

        Cloud.Offline = false;
        QuillServer.mmmSave();
        Steps(4);
        Assert.False(File.Exists(JournalFile("me")));
        Assert.Equal(250, StoredCoins("me"));
    }

    [Fact]
    public void A_newer_save_queued_while_an_older_one_is_confirmed_stays_kept()
    {
        UseAccount("me");
        Hub.mmmPlayerInfoGet(RecordText(10));
        // Holding keeps the first write unanswered, so the save of 20 is made while the write of
        // 10 is still in flight. Confirming 10 must not clear the journal, which by then holds 20.
        Cloud.Holding = true;
        QuillServer.mmmSave();
        Steps(2);
        GameData.mPlayer()!.mmmItemSet(GameItemType.Gold, 20);
        QuillServer.mmmSave();
        Cloud.Holding = false;
        // The first write is confirmed; then the server goes away before the second.
        Cloud.Release();
        Cloud.Offline = true;
        Steps(4);
        Assert.Equal(10, StoredCoins("me"));
        Assert.Equal(20, PlayerRecordText.Read(Journal.Read("me")!.Text).mmmItemGetAmount(GameItemType.Gold));
    }

    [Fact]
    public void At_start_a_kept_record_newer_than_the_clouds_is_played_and_sent_first_and_the_clouds_is_kept_aside()
    {
        UseAccount("me");
        Cloud.Values[PathOf("me")] = RecordText(100, "Cloud");
        // One millisecond after the Unix epoch, so the journal entry written next is the newer.
        Cloud.Updated[PathOf("me")] = 1;
        Journal.Write("me", RecordText(555, "Kept"));
        AddCloudSave();
        Steps(6);

        Assert.True(QuillServer.IsReady);
        Assert.Equal(555, GameData.mPlayer()!.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(555, StoredCoins("me"));
        Assert.False(File.Exists(JournalFile("me")));
        Assert.Contains(Backups(), b => File.ReadAllText(b).Contains("Cloud", StringComparison.Ordinal));
    }

    [Fact]
    public void At_start_without_a_cloud_record_the_kept_one_is_played()
    {
        UseAccount("me");
        Journal.Write("me", RecordText(42, "Only here"));
        AddCloudSave();
        Steps(6);

        Assert.Equal(42, GameData.mPlayer()!.mmmItemGetAmount(GameItemType.Gold));
        Assert.Equal(42, StoredCoins("me"));
    }

    [Fact]
    public void A_record_saved_later_on_another_device_wins_and_this_devices_is_kept_aside()
    {
        UseAccount("me");
        Journal.Write("me", RecordText(7, "This device"));
        Cloud.Values[PathOf("me")] = RecordText(900, "Other device");
        // 3,600,000 ms is one hour, which puts the cloud's record clearly after the journal entry
        // just written.
        Cloud.Updated[PathOf("me")] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + 3_600_000;
        AddCloudSave();
        Steps(6);

        Assert.Equal(900, GameData.mPlayer()!.mmmItemGetAmount(GameItemType.Gold));
        // The cloud already has the winning record, so nothing is sent.
        Assert.Empty(Cloud.Of("set"));
        Assert.False(File.Exists(JournalFile("me")));
        Assert.Contains(Backups(), b => File.ReadAllText(b).Contains("This device", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_journal_is_set_aside_and_the_clouds_record_is_played()
    {
        UseAccount("me");
        Directory.CreateDirectory(Path.Combine(UserData, "journal"));
        // JSON cut off after the key, so it cannot be parsed.
        File.WriteAllText(JournalFile("me"), "{\"text\":");
        Cloud.Values[PathOf("me")] = RecordText(300);
        AddCloudSave();
        Steps(6);

        Assert.Equal(300, GameData.mPlayer()!.mmmItemGetAmount(GameItemType.Gold));
        Assert.True(File.Exists(JournalFile("me") + ".corrupt"));
    }

    [Fact]
    public void A_record_refused_as_too_large_is_told_once_kept_on_the_device_and_not_sent_again_until_it_shrinks()
    {
        UseAccount("me");
        Hub.mmmPlayerInfoGet(RecordText(10));
        new GameObject("QuillToast").AddComponent<QuillToast>();
        // One character under the current record's length, so this very record is refused.
        Cloud.MaxValueLength = PlayerRecordText.Write(GameData.mPlayer()!).Length - 1;
        QuillServer.mmmSave();
        Steps(4);

        Assert.Equal(QuillLanguage.Translate("textSaveTooLarge"), QuillToast.mIns!.mText);
        // 10 and 11 have the same number of digits, so the text does not shrink and the save stays
        // on the device without a second write, even after a step of ten seconds.
        GameData.mPlayer()!.mmmItemSet(GameItemType.Gold, 11);
        QuillServer.mmmSave();
        Host.Step(10f);
        Assert.Single(Cloud.Of("set"));
        Assert.Equal(11, PlayerRecordText.Read(Journal.Read("me")!.Text).mmmItemGetAmount(GameItemType.Gold));

        // Smaller again: it goes, and the device's copy is cleared.
        Cloud.MaxValueLength = 0;
        // An empty name shortens the text, which is what allows the next write.
        GameData.mPlayer()!.mName = "";
        QuillServer.mmmSave();
        Steps(4);
        // The refused write counts too: one refused, one accepted.
        Assert.Equal(2, Cloud.Of("set").Count);
        Assert.False(File.Exists(JournalFile("me")));
    }
}
