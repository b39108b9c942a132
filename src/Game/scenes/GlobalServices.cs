namespace Farmstead.Game.Scenes;

/// <summary>
/// Makes the global services the start scene owns, each on its own kept object, once: the framework core and the
/// second tick source, the data hub with its catalogues, translations, sounds, the dialog manager, the backend
/// client, the sign-in session and components, the cloud database, the analytics hook, the picture loader, the advert service and facade, and local notifications.
/// </summary>
public static class GlobalServices
{
    public static void Ensure()
    {
        if (QuillSystem.mIns == null) new GameObject("QuillSystem").AddComponent<QuillSystem>();
        if (QuillEventManager.mIns == null) new GameObject("QuillEventManager").AddComponent<QuillEventManager>();
        // The hub takes the catalogues read ahead (the services' PreloadedCatalogs), or reads them itself, as it wakes.
        if (GameData.mIns == null) new GameObject("GameData").AddComponent<GameData>();
        if (QuillPackageInfo.mIns == null) new GameObject("QuillPackageInfo").AddComponent<QuillPackageInfo>();
        if (QuillLanguage.mIns == null) new GameObject("QuillLanguage").AddComponent<QuillLanguage>();
        if (QuillAudio.mIns == null) new GameObject("QuillAudio").AddComponent<QuillAudio>();
        if (QuillDialogManager.mIns == null) QuillDialogManager.Create();
        if (QuillAccount.mIns == null) new GameObject("QuillAccount").AddComponent<QuillAccount>();
        if (HalvekServerBase.mIns == null) new GameObject("HalvekServerBase").AddComponent<HalvekServerBase>();
        if (QuillFireBase.mIns == null) new GameObject("QuillFireBase").AddComponent<QuillFireBase>();
        if (QuillFacebook.mIns == null) new GameObject("QuillFacebook").AddComponent<QuillFacebook>();
        if (QuillGoogleSignIn.mIns == null) new GameObject("QuillGoogleSignIn").AddComponent<QuillGoogleSignIn>();
        if (QuillFirebaseAnalytic.mIns == null) new GameObject("QuillFirebaseAnalytic").AddComponent<QuillFirebaseAnalytic>();
        if (QuillIconManager.mIns == null) new GameObject("QuillIconManager").AddComponent<QuillIconManager>();
        if (QuillAdsManager.mIns == null) new GameObject("QuillAdsManager").AddComponent<QuillAdsManager>();
        if (QuillAdmob.instance == null) new GameObject("QuillAdmob").AddComponent<QuillAdmob>();
        if (NotificationsManager.instance == null) new GameObject("NotificationsManager").AddComponent<NotificationsManager>();
    }
}
