using Farmstead.Engine.Drawing;
using Farmstead.Engine.Net;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Online;

/// <summary>
/// Downloads Facebook and Google profile pictures one at a time, puts each on every image that asked for it, and
/// keeps the pictures of kept requests by user id. Only http and https addresses are followed, with a size cap and a
/// timeout; a failed download leaves the images as they were (the caller's avatar). Global, kept across scene loads.
/// </summary>
public class QuillIconManager : Component
{
    public static QuillIconManager? mIns => GameServices.Instance<QuillIconManager>();

    /// <summary>How pictures are fetched; the HTTP one with its cap and timeout when none is set.</summary>
    public static IPictureDownloader? Downloader { get => GameServices.Current.Online.Downloader; set => GameServices.Current.Online.Downloader = value; }

    /// <summary>Seconds of real time a download may take before it counts as failed, whatever the downloader does.</summary>
    public float mTimeOut = 15f;

    public float mTimeUpdateTurn;

    /// <summary>The user whose picture is downloading; "" when idle.</summary>
    public string mUserID = "";

    public List<QuillImageIconData> arrQuillImageIconData = new();

    protected override void Start()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        DontDestroyOnLoad(GameObject);
    }

    protected override void OnDestroy()
    {
        if (mIns != this) return;
        GameServices.Running?.Unregister(this);
        (Downloader as IDisposable)?.Dispose();
        Downloader = null;
    }

    /// <summary>Asks for a user's picture on an image: at once from a kept picture, else queued.</summary>
    public void mmmImageLoads(Image? image, bool isSave, string facebookId, string googleId, string urlGoogle, string urlFacebook)
    {
        facebookId ??= "";
        googleId ??= "";
        if (facebookId.Length == 0 && googleId.Length == 0) return;
        var byFacebook = facebookId.Length > 0;
        var key = byFacebook ? facebookId : googleId;
        var first = arrQuillImageIconData.Find(e => (byFacebook ? e.mUserFacebookID : e.mUserGoogleID) == key);
        if (first?.mS != null)
        {
            if (image) image!.Sprite = first.mS;
            return;
        }
        arrQuillImageIconData.Add(new QuillImageIconData(facebookId, googleId, image, isSave, urlGoogle, urlFacebook));
    }

    public void mmmQuillImageIconDataFacebookSet(string id, Sprite? picture) =>
        Deliver(arrQuillImageIconData.Where(e => e.mUserFacebookID == id), picture);

    public void mmmQuillImageIconDataGoogleSet(string id, Sprite? picture) =>
        Deliver(arrQuillImageIconData.Where(e => e.mUserGoogleID == id), picture);

    /// <summary>Drops the finished entries that are not kept and whose image is gone.</summary>
    public void mmmQuillImageIconDataClear() =>
        arrQuillImageIconData.RemoveAll(e => !e.isSave && e.isLoads && !e.mImgAvatar);

    protected override void Update()
    {
        if (mIns != this) return;
        mTimeUpdateTurn += Time.DeltaTime;
        if (mTimeUpdateTurn <= 0.2f) return;
        mTimeUpdateTurn = 0;
        if (mUserID.Length > 0) return;
        arrQuillImageIconData.Find(e => !e.isLoads)?.mmmLoads();
        mmmQuillImageIconDataClear();
    }

    public void mmmLoadPictureFacebook(string address) => StartCoroutine(LoadRoutine(address, new Vector2(0, 0), facebook: true));

    public void mmmLoadSpriteGoogle(string address) => StartCoroutine(LoadRoutine(address, new Vector2(0.5f, 0.5f), facebook: false));

    private IEnumerator LoadRoutine(string? address, Vector2 pivot, bool facebook)
    {
        Sprite? picture = null;
        if (!string.IsNullOrEmpty(address))
        {
            // Public hosts only, checked on the address each name resolves to; the game server's own pictures too.
            var download = (Downloader ??= new HttpPictureDownloader(privateAllowed: ServerPicture.IsBackend)).Download(ServerPicture.Current(address));
            var deadline = Time.UnscaledTime + mTimeOut;
            yield return new WaitUntil(() => download.IsDone || Time.UnscaledTime >= deadline);
            picture = ToSprite(download, pivot);
        }
        var user = mUserID;
        if (facebook) mmmQuillImageIconDataFacebookSet(user, picture);
        else mmmQuillImageIconDataGoogleSet(user, picture);
        mUserID = "";
    }

    private static Sprite? ToSprite(PictureDownload download, Vector2 pivot)
    {
        if (!download.IsDone || download.Bytes == null)
        {
            Log.Warning("QuillIconManager no picture from " + download.Url + ": " + (download.Error ?? "timed out"));
            return null;
        }
        var texture = EngineHost.Current?.Backend.Graphics.LoadTexture(download.Bytes, "avatar");
        if (texture == null)
        {
            Log.Warning("QuillIconManager " + download.Url + " is not a picture");
            return null;
        }
        return new Sprite(texture, new RectF(0, 0, texture.Width, texture.Height), pivot);
    }

    private static void Deliver(IEnumerable<QuillImageIconData> entries, Sprite? picture)
    {
        foreach (var entry in entries)
        {
            entry.isLoads = true;
            if (entry.mImgAvatar && picture != null) entry.mImgAvatar!.Sprite = picture;
            if (entry.isSave) entry.mS = picture;
        }
    }
}
