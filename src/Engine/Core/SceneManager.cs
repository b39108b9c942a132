namespace Farmstead.Engine.Core;

/// <summary>Scene loading for code without a reference to the host.</summary>
public static class SceneManager
{
    public static void LoadScene(string name) => EngineHost.Require().Scenes.Load(name);
    public static void LoadScene(int buildIndex) => EngineHost.Require().Scenes.Load(buildIndex);
    public static Scene GetActiveScene() => EngineHost.Require().Scenes.ActiveScene;
}
