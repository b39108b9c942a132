namespace Farmstead.Game.Online;

/// <summary>
/// The cloud save of one scene: when enabled it reads the record of the account in use and hands it to the data hub;
/// it moves a guest record to a social account at sign-in, queues saves of the whole record and queues deletions.
/// Saving and deleting need only the cloud database service, so they work where no live component is left.
/// </summary>
public partial class QuillServer : Component
{
    /// <summary>The first component made while no live one exists; may be that of an earlier scene.</summary>
    public static QuillServer? instance => GameServices.Instance<QuillServer>();

    /// <summary>The record of the account in use has been read (or found absent) and loaded, or is held on the way back from a visit.</summary>
    public static bool IsReady { get => S.IsReady; set => S.IsReady = value; }

    /// <summary>Saves confirmed by the database in this run.</summary>
    public static int SavesConfirmed { get => S.SavesConfirmed; private set => S.SavesConfirmed = value; }

    /// <summary>The last save failed; the record stays marked dirty and goes again.</summary>
    public static bool LastSaveFailed { get => S.LastSaveFailed; private set => S.LastSaveFailed = value; }

    private static OnlineState S => GameServices.Current.Online;

    /// <summary>A read of this component is in flight.</summary>
    public bool isBusy;

    /// <summary>Busy-watchdog ticks.</summary>
    public int inBusy;

    /// <summary>The social id and the device id of a running takeover.</summary>
    public string mPath0 = "";
    public string mPath1 = "";

    private static readonly WaitForSeconds Wait03 = new(0.3f);
    private static readonly WaitForSeconds Wait02 = new(0.2f);

    // A read whose answer comes after the busy watchdog gave up on it belongs to an older generation and is ignored.
    private int _generation;

    protected override void Awake()
    {
        if (instance) return;
        GameServices.Current.Register(this);
        IsReady = false;
    }

    protected override void OnEnable()
    {
        QuillSystem.mmmUpdate1SAdd(Update1S);
        StartCoroutine(EnableRoutine());
    }

    protected override void OnDisable() => QuillSystem.mmmUpdate1Remove(Update1S);

    private IEnumerator EnableRoutine()
    {
        yield return Wait03;
        while (QuillFireBase.mIns == null) yield return Wait03;
        if (UILoadPlayer.isBack) IsReady = true;
        else mmmReadFile();
    }

    /// <summary>Reads the record of <see cref="GameData.USER_ID"/>; nothing while it is read already or being read, or without an id.</summary>
    public void mmmReadFile()
    {
        if (IsReady || isBusy || GameData.USER_ID.Length == 0) return;
        Busy();
        StartCoroutine(ReadRoutine());
    }

    private IEnumerator ReadRoutine()
    {
        if (QuillAccount.mIns is { } account) yield return account.EnsureSessionRoutine();
        yield return CloudRootRoutine();
        var id = GameData.USER_ID;
        if (id.Length == 0 || S.CloudRootPending)
        {
            if (S.CloudRootPending)
            {
                IsReady = false;
                LastLoadProblem = LoadProblem.Unreachable;
            }
            isBusy = false;
            yield break;
        }
        // A move to this social account that did not finish goes on from where it stopped.
        if (GameData.isPlayerShow && TakeoverState.For(id) is { } takeover)
        {
            yield return TakeoverRoutine(takeover);
            yield break;
        }
        var generation = _generation;
        Queue(EmFileControl.Read, id, "", "",
            text =>
            {
                if (!Heard(generation)) return;
                isBusy = false;
                LoadOwn(id, text);
            },
            () =>
            {
                if (!Heard(generation)) return;
                isBusy = false;
                LoadOwn(id, null);
            },
            () =>
            {
                if (!Heard(generation)) return;
                isBusy = false;
                IsReady = false;
                Refused();
            });
    }

    /// <summary>
    /// The takeover after a social sign-in: <paramref name="mPath0_"/> is the social id (already the account in use),
    /// <paramref name="mPath1_"/> the device id. Nothing while a record is read already or being read.
    /// </summary>
    public void mmmCallSignInAccount(string mPath0_, string mPath1_)
    {
        if (IsReady || isBusy) return;
        mPath0 = mPath0_ ?? "";
        mPath1 = mPath1_ ?? "";
        if (mPath0.Length == 0) return;
        Busy();
        StartCoroutine(SignInRoutine());
    }

    private IEnumerator SignInRoutine()
    {
        if (QuillAccount.mIns is { } account) yield return account.EnsureSessionRoutine();
        yield return CloudRootRoutine();
        if (S.CloudRootPending)
        {
            isBusy = false;
            IsReady = false;
            yield break;
        }
        if (mPath1.Length == 0 || mPath1 == mPath0)
        {
            isBusy = false;
            mmmReadFile();
            yield break;
        }
        yield return TakeoverRoutine(TakeoverState.Begin(mPath0, mPath1));
    }

    private IEnumerator TakeoverRoutine(TakeoverState state)
    {
        Busy();
        IsReady = false;
        mPath0 = state.Social;
        mPath1 = state.Guest;
        var generation = _generation;
        var socialMissing = false;
        Queue(EmFileControl.Read, state.Social, "", "",
            text =>
            {
                if (!Heard(generation)) return;
                Log.Info("QuillServer SignIn the social record was found");
                isBusy = false;
                // Found before anything was moved: the social account had a farm of its own, and the guest record stays.
                if (LoadOwn(state.Social, text) && state.Phase == TakeoverPhase.Reading) TakeoverState.Clear();
            },
            () =>
            {
                if (!Heard(generation)) return;
                Log.Info("QuillServer SignIn no social record; the guest record is read next");
                isBusy = false;
                socialMissing = true;
            },
            () =>
            {
                if (!Heard(generation)) return;
                // Never on to the guest record: a new farm made from it would later be saved over the social one.
                Log.Error("QuillServer SignIn could not read the social record");
                isBusy = false;
                IsReady = false;
                Refused();
            });
        while (isBusy && IsCurrent(generation)) yield return Wait02;
        if (!socialMissing || !IsCurrent(generation)) yield break;

        Busy();
        Queue(EmFileControl.Read, state.Guest, "", "",
            text =>
            {
                if (!Heard(generation)) return;
                isBusy = false;
                // The guest's newest record moves: the one kept on this device when it is newer than the cloud's.
                if (!LoadOwn(state.Guest, text)) return;
                state.Advance(TakeoverPhase.GuestLoaded);
                if (GameData.mPlayer() is { } player && QuillAccount.mIns is { } account && account.mId == state.Social)
                    SocialProfile.Apply(player, account.mKind, state.Social, account.mPictureUrl);
                // Saved under the social id first; the guest record goes only once that save is confirmed.
                mmmSave();
            },
            () =>
            {
                if (!Heard(generation)) return;
                isBusy = false;
                var kept = RecordJournal.Open()?.Read(state.Guest) != null;
                LoadOwn(state.Guest, null);
                if (kept && IsReady)
                {
                    // Only this device had the guest's farm: it moves as a record read from the cloud would.
                    state.Advance(TakeoverPhase.GuestLoaded);
                    if (GameData.mPlayer() is { } player && QuillAccount.mIns is { } account && account.mId == state.Social)
                        SocialProfile.Apply(player, account.mKind, state.Social, account.mPictureUrl);
                    mmmSave();
                }
                else TakeoverState.Clear();
            },
            () =>
            {
                if (!Heard(generation)) return;
                Log.Error("QuillServer SignIn could not read the guest record");
                isBusy = false;
                IsReady = false;
                Refused();
            });
    }

    // A standalone server names its root once it is reached; a read waits for that rather than guess it.
    private static IEnumerator CloudRootRoutine()
    {
        if (S.CloudRootPending && HalvekServerBase.mIns is { } backend) yield return backend.CloudRootRoutine();
    }

    /// <summary>Queues a save of the whole loaded record under <see cref="GameData.USER_ID"/>; only for the own farm.</summary>
    public static void mmmSave()
    {
        var hub = GameData.mIns;
        var id = GameData.USER_ID;
        if (hub == null || id.Length == 0) return;
        // A friend's farm is never written: the record shown is theirs.
        if (!GameData.isPlayerShow) return;
        var own = GameData.USER_ID_P;
        if (own.Length > 0 && own != id) return;
        // A deleted account's record must not come back, not even from the device's journal.
        if (S.DeletedIds.Contains(id)) return;
        var record = hub.mPI;
        var database = QuillFireBase.mIns;
        if (record == null || database == null || S.CloudRootPending) return;
        string text;
        try
        {
            text = PlayerRecordText.Write(record);
        }
        catch (Exception e)
        {
            Log.Exception("QuillServer Save could not write the record", e);
            return;
        }
        if (text.Length == 0) return;
        // Kept on the device first: a crash, a kill or a server away from here on loses nothing.
        RecordJournal.Open()?.Write(id, text);
        if (S.RefusedSaveLength > 0 && text.Length >= S.RefusedSaveLength) return;
        Log.Info("QuillServer Save ");
        var answers = SaveAnswers.For(S, id);
        Queue(EmFileControl.Save, id, text, "", null, answers.Saved, answers.Failed);
    }

    /// <summary>
    /// Queues the deletion of the record of <paramref name="mID"/>; success when the database confirms it. From the
    /// moment it is asked no save goes out for that id and the saves still queued for it are dropped; a deletion that
    /// fails lets saves go again (the record is marked changed, so the farm still played is not lost), one that
    /// succeeds also forgets the record kept on the device.
    /// </summary>
    public static void mmmDeleteAccount(string mID, Action? mAcSuccess, Action? mAcError)
    {
        var id = mID ?? "";
        S.DeletedIds.Add(id);
        QuillFireBase.mIns?.DropSaves(id);
        Delete(id, "",
            () =>
            {
                RecordJournal.Open()?.Delete(id);
                mAcSuccess?.Invoke();
            },
            () =>
            {
                S.DeletedIds.Remove(id);
                QuillSystem.mIns?.mmmSaveSendDataServer();
                mAcError?.Invoke();
            });
    }

    /// <summary>The busy watchdog, once a second: a read that has not answered in six ticks is no longer waited for.</summary>
    public void Update1S()
    {
        if (!isBusy) return;
        inBusy += 1;
        if (inBusy <= 5) return;
        inBusy = 0;
        isBusy = false;
        _generation++;
        Log.Warning("QuillServer stops waiting for its read");
    }

    // Each read gets the watchdog's whole six ticks: a count left from a slow earlier read would give it up early.
    private void Busy()
    {
        isBusy = true;
        inBusy = 0;
    }

    private bool IsCurrent(int generation) => generation == _generation && this;

    private bool Heard(int generation)
    {
        if (IsCurrent(generation)) return true;
        Log.Warning("QuillServer ignores an answer it no longer waits for");
        return false;
    }

    /// <summary>
    /// Loads the own record read from the cloud (<paramref name="raw"/> in its raw form, null when there is none),
    /// or the one kept on this device when that is newer; a kept record that wins goes to the cloud at once.
    /// </summary>
    private static bool LoadOwn(string id, string? raw)
    {
        // Signed in again after a deletion, the account starts a new record, which is saved as any other.
        S.DeletedIds.Remove(id);
        var journal = RecordJournal.Open();
        var cloudText = raw == null ? null : QuillSystem.mmmJsonStringGet(raw);
        var updated = QuillFireBase.mIns?.mLastReadUpdatedMs ?? 0;
        if (journal == null || journal.Resolve(id, cloudText, updated, out var kept) == RecordJournal.Winner.Cloud)
            return Load(raw ?? "");
        if (!Load(RawForm(kept!))) return false;
        mmmSave();
        return true;
    }

    // The raw form the data hub reads: in double quotes, with only backslash and quote escaped.
    private static string RawForm(string text)
    {
        var sb = new System.Text.StringBuilder(text.Length + 2).Append('"');
        foreach (var c in text)
        {
            if (c is '\\' or '"') sb.Append('\\');
            sb.Append(c);
        }
        return sb.Append('"').ToString();
    }

    private static bool Load(string text)
    {
        var hub = GameData.mIns;
        IsReady = hub != null && hub.mmmPlayerInfoGet(text);
        LastLoadProblem = IsReady ? LoadProblem.None : GameData.LoadFailure != null ? LoadProblem.RecordDamaged : LoadProblem.Unreachable;
        return IsReady;
    }

    /// <summary>Why the last read of the own record failed, for the loading screen.</summary>
    public static LoadProblem LastLoadProblem { get => S.LoadProblem; set => S.LoadProblem = value; }

    private static void Refused()
    {
        var status = QuillFireBase.mIns?.mLastErrorStatus ?? 0;
        // A guest refused even after signing in again cannot get in by Retry; anything else may answer next time.
        if (LastLoadProblem != LoadProblem.SignInRefused) LastLoadProblem = LoadProblem.Unreachable;
        if (status == 401) QuillAccount.mIns?.OnTokenRefused();
    }

    internal static void OnSaved(string id)
    {
        SavesConfirmed++;
        LastSaveFailed = false;
        S.RefusedSaveLength = 0;
        RecordJournal.Open()?.Confirmed(id, QuillFireBase.mIns?.mLastSaveContent ?? "");
        if (TakeoverState.For(id) is { Phase: >= TakeoverPhase.GuestLoaded } state)
        {
            state.Advance(TakeoverPhase.Saved);
            DeleteGuest(state);
        }
    }

    internal static void OnSaveFailed()
    {
        LastSaveFailed = true;
        if (QuillFireBase.mIns is { mLastErrorStatus: 413 } cloud)
        {
            // Too large for the server: sent again it would only be refused again. It stays on the device, the
            // player is told once, and only a smaller record goes out.
            S.RefusedSaveLength = Math.Max(1, cloud.mLastSaveContent.Length);
            Log.Error("QuillServer the record is too large for the server; it is kept on this device");
            QuillToast.mIns?.mmmToastShow("textSaveTooLarge");
            return;
        }
        // Still dirty: the next every-third-second step sends the whole record again.
        if (QuillSystem.mIns is { } core) core.isSendDataServer = true;
        // A guest whose token was refused signs in again by itself; a provider account keeps its farm open meanwhile.
        if (QuillFireBase.mIns?.mLastErrorStatus == 401) QuillAccount.mIns?.RenewGuest();
    }

    private static void Queue(EmFileControl kind, string id, string content, string credential,
        Action<string>? success, Action? notPath, Action? error)
    {
        var database = QuillFireBase.mIns;
        if (database == null)
        {
            error?.Invoke();
            return;
        }
        database.mmmPathSave(id);
        database.Enqueue(new FirebaseItem(kind, database.arrPathData, content, success, notPath, error) { mCredential = credential });
    }

    private static void Delete(string id, string credential, Action? success, Action? error) =>
        Queue(EmFileControl.Delete, id, "", credential, null, success, error);
}
