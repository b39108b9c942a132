using Farmstead.Engine.Drawing;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Online;

/// <summary>One profile-picture request: whose picture, where it goes, and (when kept) the picture as a cache entry.</summary>
public class QuillImageIconData
{
    public string mUserFacebookID = "";
    public string mUserGoogleID = "";

    /// <summary>Keep the picture in <see cref="mS"/> as a cache entry.</summary>
    public bool isSave;

    /// <summary>The download for this entry has finished, with or without a picture.</summary>
    public bool isLoads;

    /// <summary>The cached picture (only when kept).</summary>
    public Sprite? mS;

    /// <summary>Where the picture goes; may be destroyed with its screen meanwhile.</summary>
    public Image? mImgAvatar;
    public string urlIcGoogle = "";
    public string urlIcFB = "";

    public QuillImageIconData(string facebookId, string googleId, Image? image, bool isSave, string urlGoogle, string urlFacebook)
    {
        mUserFacebookID = facebookId ?? "";
        mUserGoogleID = googleId ?? "";
        mImgAvatar = image;
        this.isSave = isSave;
        urlIcGoogle = urlGoogle ?? "";
        urlIcFB = urlFacebook ?? "";
    }

    /// <summary>The Facebook id when there is one, else the Google id.</summary>
    public string Key => mUserFacebookID.Length > 0 ? mUserFacebookID : mUserGoogleID;

    /// <summary>Starts this entry's download when the loader is idle: by the Facebook id first, else by the Google id.</summary>
    public void mmmLoads()
    {
        var loader = QuillIconManager.mIns;
        if (loader == null || loader.mUserID.Length > 0) return;
        if (mUserFacebookID.Length > 0)
        {
            loader.mUserID = mUserFacebookID;
            loader.mmmLoadPictureFacebook(urlIcFB);
        }
        else if (mUserGoogleID.Length > 0)
        {
            loader.mUserID = mUserGoogleID;
            loader.mmmLoadSpriteGoogle(urlIcGoogle);
        }
    }
}
