using Farmstead.Engine.Net;
using Farmstead.Engine.Platform;

namespace Farmstead.Game.Online;

/// <summary>
/// The online services' shared state for one host: where the backend is and the session's token, the cloud
/// database and its root, the cloud save's and the sync's flags, the sign-in's hand-over to the loaded player,
/// and the scripted start. None of it is ever logged.
/// </summary>
public sealed class OnlineState
{
    public string BaseAddress = "";
    public string Token = "";
    public string ApiKey = "";

    /// <summary>The database root; set once the dependency check succeeded.</summary>
    public CloudReference? reference;

    /// <summary>The platform's cloud database; when none is set, the server's over the backend session.</summary>
    public ICloudDatabase? Database;

    /// <summary>The root segment of every record path, as the server names it.</summary>
    public string RootSegment = "players";

    /// <summary>A standalone server has not told its root yet; no record is read or written until it has.</summary>
    public bool CloudRootPending;

    public bool IsReady;

    /// <summary>Why the last read of the own record failed.</summary>
    public LoadProblem LoadProblem;
    public int SavesConfirmed;
    public bool LastSaveFailed;
    public bool DeletingGuest;

    /// <summary>The length of the last record the server refused as too large (0: none); no record as long goes out.</summary>
    public int RefusedSaveLength;

    /// <summary>Accounts whose record is being deleted or was deleted in this run: nothing is saved for them any more.</summary>
    public HashSet<string> DeletedIds = new();

    /// <summary>The callbacks of the saves of the account in use (one set per id, so merged saves report once).</summary>
    internal SaveAnswers? SaveAnswers;

    public bool isSysRunning;
    public bool isSysCanUpdateData = true;

    public bool isGoogle;
    public bool isFacebook;
    public string mName = "";
    public string mUrlGoogle = "";
    public string mUrlFacebook = "";
    public bool AutoGuest;
    public string AutoProvider = "";

    /// <summary>The passage leads back to the own farm.</summary>
    public bool isBack;

    /// <summary>How pictures are fetched; the HTTP one when none is set.</summary>
    public IPictureDownloader? Downloader;
}
