using Farmstead.Engine.Net;
using Farmstead.Engine.Platform;

namespace Farmstead.Game.Online;

/// <summary>
/// The cloud database service: connects once, then runs a first-in-first-out queue of save, read and delete jobs,
/// one job per frame. A read holds the queue until it is answered or its 7-second watchdog gives up on it (an answer
/// after that is ignored); a write holds it until it is answered, so writes reach the database in the order they
/// were queued. Made in the loading scene, kept across scene loads; a second copy destroys itself.
/// </summary>
public class QuillFireBase : Component
{
    /// <summary>Seconds of game time a read may take before it counts as failed.</summary>
    public const float ReadWatchdogSeconds = 7f;

    /// <summary>Seconds of real time a write may take; beyond the web service's own timeout, so that one answers first.</summary>
    public const float WriteWatchdogSeconds = 15f;

    public static QuillFireBase? mIns => GameServices.Instance<QuillFireBase>();

    /// <summary>The database root; set once the dependency check succeeded. No job runs without it.</summary>
    public static CloudReference? reference { get => S.reference; set => S.reference = value; }

    /// <summary>The platform's cloud database; when none is set, the server's over the backend session.</summary>
    public static ICloudDatabase? Database { get => S.Database; set => S.Database = value; }

    /// <summary>The root segment of every record path, as the server names it.</summary>
    public static string RootSegment { get => S.RootSegment; set => S.RootSegment = value; }

    private static OnlineState S => GameServices.Current.Online;

    /// <summary>The job queue, oldest first.</summary>
    public List<FirebaseItem> arrFirebaseItem = new();

    /// <summary>False while a read is in flight and until the dependency check has answered.</summary>
    public bool isReady;

    /// <summary>Scratch path [root, id] of the job being queued.</summary>
    public List<string> arrPathData = new() { RootSegment };

    /// <summary>Start delay counted down before the queue runs.</summary>
    public float mTimeInitAgain;

    /// <summary>The read watchdog's count.</summary>
    public float mTimeIsReady;

    /// <summary>The HTTP status of the last job that failed (0 when there was none or no connection).</summary>
    public int mLastErrorStatus;

    /// <summary>When the value of the last read was written (Unix milliseconds of the database's clock; 0 when not told).</summary>
    public long mLastReadUpdatedMs;

    /// <summary>The text of the last save answered, told to its callbacks.</summary>
    public string mLastSaveContent = "";

    private FirebaseItem? _read;
    private FirebaseItem? _write;
    private double _writeSince;
    private int _ticket;
    private int _readTicket;
    private int _writeTicket;

    /// <summary>Nothing queued and no write waiting for its answer: every save made so far has been answered.</summary>
    public bool IsFlushed => _write == null && !arrFirebaseItem.Exists(j => j.emFileControl != EmFileControl.Read);

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        isReady = false;
        arrFirebaseItem ??= new List<FirebaseItem>();
        DontDestroyOnLoad(GameObject);
    }

    /// <summary>The data hub's save (the every-third-second step, the exit): the cloud save of the whole record.</summary>
    public static void SaveRecord(PlayerInfo record) => QuillServer.mmmSave();

    protected override void Start()
    {
        if (mIns == this) mmmInit();
    }

    protected override void OnDestroy()
    {
        if (mIns != this) return;
        GameServices.Running?.Unregister(this);
        reference = null;
        Database = null;
    }

    /// <summary>Makes <see cref="arrPathData"/> [root, id]; every queued job takes a copy of it.</summary>
    public void mmmPathSave(string mID)
    {
        // The root is the one the server named last (a standalone server tells it after the component was made).
        if (arrPathData.Count == 0) arrPathData.Add(RootSegment);
        else arrPathData[0] = RootSegment;
        if (arrPathData.Count > 1) arrPathData.RemoveRange(1, arrPathData.Count - 1);
        arrPathData.Add(mID ?? "");
    }

    /// <summary>Starts the connection: the dependency check, then the root reference.</summary>
    public void mmmInit()
    {
        if (reference != null)
        {
            Log.Info("QuillFireBase reference already set");
            return;
        }
        isReady = false;
        var database = Database ??= new HttpCloudDatabase(() => BackendSession.BaseAddress, () => BackendSession.Token);
        database.CheckDependencies(status =>
        {
            // Answered on the main thread, so the flag and the reference are seen together by the queue.
            isReady = true;
            if (status != CloudDependencyStatus.Available)
            {
                Log.Error("QuillFireBase Could not resolve all dependencies: " + status);
                reference = null;
                return;
            }
            try
            {
                reference = database.GetRootReference();
                Log.Info("QuillFireBase connected");
            }
            catch (Exception e)
            {
                Log.Exception("QuillFireBase root reference", e);
                reference = null;
            }
        });
    }

    /// <summary>The node of the path acting with the credential, or null without a root or with a path outside the rule.</summary>
    public CloudReference? mmmNode(List<string> arrNode, string credential = "")
    {
        if (reference == null) return null;
        if (arrNode == null || arrNode.Count == 0)
        {
            Log.Error("arrNode create Faile ");
            return null;
        }
        try
        {
            var node = reference;
            foreach (var segment in arrNode) node = node.Child(segment);
            return node.WithCredential(credential);
        }
        catch (ArgumentException)
        {
            // The id came from outside; it never becomes a path unless it keeps to the rule.
            Log.Error("arrNode create Faile: a segment is not letters, digits, '-' or '_'");
            return null;
        }
    }

    /// <summary>Queues a job. A save waiting behind others for the same path takes the newer text instead of queueing twice.</summary>
    public void Enqueue(FirebaseItem job)
    {
        ArgumentNullException.ThrowIfNull(job);
        if (job.emFileControl == EmFileControl.Save)
        {
            var waiting = arrFirebaseItem.FindLast(j => j.emFileControl == EmFileControl.Save && j.PathText == job.PathText && j.mCredential == job.mCredential);
            // Only the last job of the queue can take it over: anything queued after it must still come after the text.
            if (waiting != null && ReferenceEquals(waiting, arrFirebaseItem[^1]))
            {
                waiting.mContent = job.mContent;
                // A callback the waiting save already carries is not added again: each runs once.
                waiting.mAcReadNotPath = Union(waiting.mAcReadNotPath, job.mAcReadNotPath);
                waiting.mAcReadError = Union(waiting.mAcReadError, job.mAcReadError);
                return;
            }
        }
        arrFirebaseItem.Add(job);
    }

    /// <summary>Takes every save still waiting for the record of <paramref name="id"/> off the queue; a save on its way is not called back.</summary>
    public void DropSaves(string id)
    {
        var dropped = arrFirebaseItem.RemoveAll(j => j.emFileControl == EmFileControl.Save && j.arrPath.Count > 0 && j.arrPath[^1] == id);
        if (dropped > 0) Log.Info("QuillFireBase dropped " + dropped + " waiting save(s) of a deleted record");
    }

    private static Action? Union(Action? kept, Action? added)
    {
        if (added == null) return kept;
        foreach (var callback in added.GetInvocationList())
        {
            if (kept == null || Array.IndexOf(kept.GetInvocationList(), callback) < 0) kept += (Action)callback;
        }
        return kept;
    }

    protected override void Update()
    {
        if (mIns != this) return;
        if (mTimeInitAgain > 0)
        {
            mTimeInitAgain -= Time.DeltaTime;
            return;
        }
        if (!isReady)
        {
            mTimeIsReady += Time.DeltaTime;
            if (mTimeIsReady > ReadWatchdogSeconds)
            {
                mTimeIsReady = 0;
                isReady = true;
                GiveUpRead();
            }
            return;
        }
        if (_write != null)
        {
            if (Time.UnscaledTime - _writeSince <= WriteWatchdogSeconds) return;
            GiveUpWrite();
        }
        if (reference == null || arrFirebaseItem.Count == 0) return;

        var job = arrFirebaseItem[0];
        arrFirebaseItem.RemoveAt(0);
        switch (job.emFileControl)
        {
            case EmFileControl.Delete:
                mmmDelete(job);
                break;
            case EmFileControl.Read:
                Log.Info("QuillFireBase Read " + job.PathText);
                mmmRead(job);
                break;
            default:
                mmmSave(job);
                break;
        }
    }

    /// <summary>Writes the job's text at its path; the answer is told to the job's callbacks.</summary>
    public void mmmSave(FirebaseItem job)
    {
        var node = mmmNode(job.arrPath, job.mCredential);
        if (node == null) return;
        var ticket = BeginWrite(job);
        node.SetValue(job.mContent, result => EndWrite(ticket, job, result));
    }

    /// <summary>Reads the job's path; the queue waits for the answer or the watchdog.</summary>
    public void mmmRead(FirebaseItem job)
    {
        var node = mmmNode(job.arrPath, job.mCredential);
        if (node == null)
        {
            Fail(job, 0);
            return;
        }
        isReady = false;
        // Each read gets the whole watchdog time: a count left over from an earlier read would give this one up early.
        mTimeIsReady = 0;
        var ticket = ++_ticket;
        _readTicket = ticket;
        _read = job;
        node.GetValue(snapshot =>
        {
            if (ticket != _readTicket)
            {
                Log.Warning("QuillFireBase ignores the late answer of a read given up on: " + job.PathText);
                return;
            }
            _read = null;
            _readTicket = 0;
            isReady = true;
            if (snapshot.IsFaulted)
            {
                Log.Error("QuillFireBase Read Error " + job.PathText + ": " + snapshot.Error);
                Fail(job, snapshot.Status);
            }
            else if (snapshot.Exists)
            {
                mLastReadUpdatedMs = snapshot.UpdatedMs;
                Call(() => job.mAcReadSuccess?.Invoke(snapshot.RawJson ?? ""), "read success");
            }
            else Call(job.mAcReadNotPath, "read no value");
        });
    }

    /// <summary>Removes the value at the job's path; the answer is told to the job's callbacks.</summary>
    public void mmmDelete(FirebaseItem job)
    {
        var node = mmmNode(job.arrPath, job.mCredential);
        if (node == null)
        {
            Fail(job, 0);
            return;
        }
        var ticket = BeginWrite(job);
        node.RemoveValue(result => EndWrite(ticket, job, result));
    }

    private int BeginWrite(FirebaseItem job)
    {
        _write = job;
        _writeSince = Time.UnscaledTime;
        _writeTicket = ++_ticket;
        return _writeTicket;
    }

    private void EndWrite(int ticket, FirebaseItem job, CloudWriteResult result)
    {
        if (ticket != _writeTicket)
        {
            Log.Warning("QuillFireBase ignores the late answer of a write given up on: " + job.PathText);
            return;
        }
        _write = null;
        _writeTicket = 0;
        if (job.emFileControl == EmFileControl.Save) mLastSaveContent = job.mContent;
        if (result.Success)
        {
            Call(job.mAcReadNotPath, job.emFileControl + " done");
            return;
        }
        Log.Error("QuillFireBase " + job.emFileControl + " Error " + job.PathText + ": " + result.Error);
        Fail(job, result.Status);
    }

    private void GiveUpRead()
    {
        var job = _read;
        _read = null;
        _readTicket = 0;
        if (job == null) return;
        Log.Error("QuillFireBase gives up on the read of " + job.PathText);
        Fail(job, 0);
    }

    private void GiveUpWrite()
    {
        var job = _write!;
        _write = null;
        _writeTicket = 0;
        if (job.emFileControl == EmFileControl.Save) mLastSaveContent = job.mContent;
        Log.Error("QuillFireBase gives up on the " + job.emFileControl + " of " + job.PathText);
        Fail(job, 0);
    }

    private void Fail(FirebaseItem job, int status)
    {
        mLastErrorStatus = status;
        Call(job.mAcReadError, job.emFileControl + " error");
    }

    // A failing callback must not stop the queue.
    private static void Call(Action? callback, string what)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Exception("QuillFireBase " + what + " callback failed", e);
        }
    }
}
