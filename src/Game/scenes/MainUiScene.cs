namespace Farmstead.Game.Scenes;

/// <summary>The farm scene "1_Main_UI": for now the sky, the ground and the interface hub's place, with the toast and the dialog layer.</summary>
public static class MainUiScene
{
    public const string Name = "1_Main_UI";

    public static HubPlace Build()
    {
        FarmWorldPlace.Build();
        new GameObject("QuillToast").AddComponent<QuillToast>();
        var hub = HubPlace.Build();
        DialogLayer.Build();
        new GameObject("Start-up Time").AddComponent<FarmReadyLog>();
        return hub;
    }
}
