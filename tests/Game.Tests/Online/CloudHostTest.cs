using Farmstead.Engine.Core;
using Farmstead.Engine.Platform;
using Farmstead.Game.Online;
using Farmstead.Game.State;
using Farmstead.Game.Tests.State;
using Farmstead.Game.Tests.Support;

namespace Farmstead.Game.Tests.Online;

/// <summary>
/// A headless host with the data hub and the cloud database service over an in-memory database that answers at the
/// next frame; the web service is scripted and the backend address is a placeholder nothing listens on.
/// </summary>
[Collection(HostCollection.Name)]
public abstract class CloudHostTest : DataHostTest
{
    public const string GuestToken = "guest-token-0123456789";

    protected CloudHostTest()
    {
        BackendSession.BaseAddress = "http://127.0.0.1:9/";
        (Host.Web as IDisposable)?.Dispose();
        Web = new ScriptedWeb { Script = spec => ScriptedWeb.PathOf(spec) == "auth/guest" ? ScriptedWeb.Ok(GuestAnswer()) : null };
        Host.Web = Web;
        Cloud = new MemoryCloudDatabase();
        QuillFireBase.Database = Cloud;
        Hub = AddHub();
        FireBase = new GameObject("QuillFireBase").AddComponent<QuillFireBase>();
        Host.Frames(2);
    }

    protected MemoryCloudDatabase Cloud { get; }
    protected ScriptedWeb Web { get; }
    protected GameData Hub { get; }
    protected QuillFireBase FireBase { get; }

    protected static string PathOf(string id) => QuillFireBase.RootSegment + "/" + id;

    protected string DeviceId => Host.Device.DeviceId;

    /// <summary>Makes a scene's cloud-save component and lets its enable routine run.</summary>
    protected QuillServer AddCloudSave(bool settle = true)
    {
        var save = new GameObject("QuillServer").AddComponent<QuillServer>();
        if (settle) Host.Step(0.5f);
        return save;
    }

    /// <summary>Makes the sign-in session, optionally kept for an account as a previous run would have left it.</summary>
    protected QuillAccount AddAccount(string kind = "", string id = "", string token = "")
    {
        if (kind.Length > 0)
        {
            Host.Prefs.SetString(QuillAccount.KeyKind, kind);
            Host.Prefs.SetString(QuillAccount.KeyId, id);
            Host.Prefs.SetString(QuillAccount.KeyName, "Kept " + kind);
            Host.Prefs.SetString(QuillAccount.KeyToken, token);
        }
        return new GameObject("QuillAccount").AddComponent<QuillAccount>();
    }

    /// <summary>Signs the device in as the account in use, as the Guest button does.</summary>
    protected void UseAccount(string id)
    {
        GameData.USER_ID = id;
        GameData.USER_ID_P = id;
    }

    /// <summary>A stored record text of a player with that many coins and that name.</summary>
    protected static string RecordText(int coins, string name = "Stored Farmer", int level = 5)
    {
        var player = new PlayerInfo(true) { mName = name, mLvExp = level };
        player.mmmItemSet(GameItemType.Gold, coins);
        return PlayerRecordText.Write(player);
    }

    /// <summary>The coins of the record stored at the id, read back from the database.</summary>
    protected int StoredCoins(string id) => PlayerRecordText.Read(Cloud.Values[PathOf(id)]).mmmItemGetAmount(GameItemType.Gold);

    protected void Steps(int frames) => Host.Frames(frames);

    private string GuestAnswer() =>
        "{\"id\":\"" + DeviceId + "\",\"name\":\"\",\"pictureUrl\":\"\",\"token\":\"" + GuestToken + "\"}";

    public override void Dispose()
    {
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
