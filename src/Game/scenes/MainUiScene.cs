using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Scenes;

/// <summary>The farm scene "1_Main_UI": the farm world, the interface hub's place, the toast and the dialog layer.</summary>
public static class MainUiScene
{
    public const string Name = "1_Main_UI";

    /// <summary>The loop that plays on a farm, the player's own or a friend's.</summary>
    public const string Music = "farm";

    /// <summary>Builds the scene with the farm world that <paramref name="buildWorld"/> makes; without one, the sky and the ground stand for it.</summary>
    public static GameUIManager Build(Scene scene, Action<Scene>? buildWorld = null)
    {
        if (buildWorld != null) buildWorld(scene);
        else FarmWorldPlace.Build();
        new GameObject("QuillToast").AddComponent<QuillToast>();
        QuillAudio.PlayMusic(Music);
        var hub = BuildScreen();
        // The camera button turns to the home face once the camera is nearer the harbor than home.
        if (GameCoreManager.mIns is { posHome: { } home, posHarbor: { } harbor } && hub.mainScreen is { } main)
            main.targetY = (home.Position.Y + harbor.Position.Y) / 2;
        // The loading screen stays over the farm until it is whole; the start-up time is logged when it lifts.
        FarmLoadingCover.Build();
        return hub;
    }

    /// <summary>The farm screen over the world: the interface hub on its place, and the dialog layer above it.</summary>
    public static GameUIManager BuildScreen()
    {
        var place = HubPlace.Build();
        var hub = GameUIManager.Build(place.GetComponent<Canvas>()!, place.mVisitorBar, place.PlaceHolders());
        // The profile plate's avatar is the heads-up player icon: the hub redraws it when the profile changes.
        if (place.mAvatar is { } avatar)
        {
            var icon = avatar.GameObject.AddComponent<UIPlayerIcon>();
            icon.mIsPlayer = true;
            icon.mIconAvatar = avatar;
            hub.mUIPlayerIcon = icon;
            // A tap on the avatar opens the profile (on the own farm, past the tutorial).
            if (avatar.Transform.Parent?.GameObject is { } ring)
            {
                ring.AddComponent<Button>().OnClick.SetListener(hub.mmmUIPlayerInfo);
                ring.AddComponent<UiButtonFeel>();
            }
        }
        DialogLayer.Build();
        new GameObject("QualityManager").AddComponent<QualityManager>();
        return hub;
    }
}
