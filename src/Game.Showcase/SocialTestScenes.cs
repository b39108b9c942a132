namespace Farmstead.Game.Showcase;

/// <summary>
/// The farm screen with a social screen open, for looking at it: "FarmTestRanking" (a full page of made-up players,
/// the player 7th), "FarmTestProfile" and "FarmTestProfileFlags" (the profile on its avatars and flags),
/// "FarmTestFriends", "FarmTestFriendsExplore", "FarmTestFriendsRequests" and "FarmTestFriendsHelp" (the friends
/// dialog's tabs with made-up players) and "FarmTestVisit" (the farm seen as a friend's, with the visitor bar).
/// </summary>
public static class SocialTestScenes
{
    public const string Ranking = "FarmTestRanking";

    public const string Profile = "FarmTestProfile";
    public const string ProfileFlags = "FarmTestProfileFlags";
    public const string Friends = "FarmTestFriends";
    public const string FriendsExplore = "FarmTestFriendsExplore";
    public const string FriendsRequests = "FarmTestFriendsRequests";
    public const string FriendsHelp = "FarmTestFriendsHelp";
    public const string Visit = "FarmTestVisit";

    public static readonly IReadOnlyList<string> Names = [Ranking, Profile, ProfileFlags, Friends, FriendsExplore, FriendsRequests, FriendsHelp, Visit];

    public static void Register(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Ranking, Build);
        host.Scenes.Register(Profile, scene => WithProfile(scene, 0));
        host.Scenes.Register(ProfileFlags, scene => WithProfile(scene, 1));
        host.Scenes.Register(Friends, scene => WithFriends(scene, EmUIFriendTab._Friend));
        host.Scenes.Register(FriendsExplore, scene => WithFriends(scene, EmUIFriendTab._FriendAdd));
        host.Scenes.Register(FriendsRequests, scene => WithFriends(scene, EmUIFriendTab._FriendRequest));
        host.Scenes.Register(FriendsHelp, scene => WithFriends(scene, EmUIFriendTab._FriendHelper));
        host.Scenes.Register(Visit, BuildVisit);
    }

    private static void Farm(Scene scene, Action<PlayerInfo>? more = null)
    {
        FarmTestScenes.BuildWithScreen(scene, p =>
        {
            p.mLvExp = Math.Max(p.mLvExp, 14);
            p.mName = "Sunflowerfield";
            p.mIDIcon = 16;
            p.mIDFlag = 6;
            p.mIDBorderIcon = 3;
            p.mDataTutorials.IsTutorial = false;
            // The harbor and the mine have been shown off already: a first showing pans away and closes the dialog being shown here.
            p.mDataShip.isHarborNewUnlock = false;
            p.mDataMineral.isNewUnlock = false;
            more?.Invoke(p);
        }, moreServices: () =>
        {
            if (HalvekServerBase.mIns == null) new GameObject("HalvekServerBase").AddComponent<HalvekServerBase>();
        });
    }

    private static void WithProfile(Scene scene, int tab)
    {
        Farm(scene);
        new GameObject("ProfileTestDirector").AddComponent<ProfileTestDirector>().tab = tab;
    }

    private static void WithFriends(Scene scene, EmUIFriendTab tab)
    {
        Farm(scene, p => p.mmmItemSet(GameItemType.TimeGift, 3));
        new GameObject("FriendsTestDirector").AddComponent<FriendsTestDirector>().tab = tab;
    }

    // The friend's farm: the own record kept aside and the shown one another player's.
    private static void BuildVisit(Scene scene)
    {
        Farm(scene, p =>
        {
            GameData.mIns!.mPI_ = new PlayerInfo(true) { mName = "Sunflowerfield" };
            p.mName = "Marigold Meadows";
            GameData.isPlayerShow = false;
        });
        new GameObject("VisitTestDirector").AddComponent<VisitTestDirector>();
    }

    private static void Build(Scene scene)
    {
        FarmTestScenes.BuildWithScreen(scene, p =>
        {
            p.mLvExp = Math.Max(p.mLvExp, 14);
            p.mName = "Sunflowerfield";
            p.mDataTutorials.IsTutorial = false;
        }, moreServices: () =>
        {
            if (HalvekServerBase.mIns == null) new GameObject("HalvekServerBase").AddComponent<HalvekServerBase>();
        });
        new GameObject("SocialTestDirector").AddComponent<SocialTestDirector>();
    }
}
