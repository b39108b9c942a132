namespace Farmstead.Game.Online;

/// <summary>
/// One job of the cloud database queue, on its own copy of the path. Read: success with the value as read, no value,
/// or error. Save and Delete: "no value" once the database confirmed, error when it failed. Absent callbacks are skipped.
/// </summary>
public class FirebaseItem
{
    public EmFileControl emFileControl;
    public List<string> arrPath;
    public string mContent;
    public Action<string>? mAcReadSuccess;
    public Action? mAcReadNotPath;
    public Action? mAcReadError;

    /// <summary>The bearer token the job acts with; "" acts as the signed-in account.</summary>
    public string mCredential = "";

    public FirebaseItem(EmFileControl emFileControl, List<string> arrPath, string mContent,
        Action<string>? mAcReadSuccess, Action? mAcReadNotPath, Action? mAcReadError)
    {
        this.emFileControl = emFileControl;
        this.arrPath = new List<string>(arrPath ?? new List<string>());
        this.mContent = mContent ?? "";
        this.mAcReadSuccess = mAcReadSuccess;
        this.mAcReadNotPath = mAcReadNotPath;
        this.mAcReadError = mAcReadError;
    }

    /// <summary>The path joined by '/', for logs and comparisons.</summary>
    public string PathText => string.Join('/', arrPath);
}
