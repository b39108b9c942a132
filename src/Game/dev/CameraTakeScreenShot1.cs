using Farmstead.Engine.Input;

namespace Farmstead.Game.Dev;

/// <summary>
/// The developer's screenshot tool (debug builds only): saves the frame on screen as a PNG in the user data folder,
/// under a bare file name, one object at a time when asked. The space key saves "icon.png".
/// </summary>
public class CameraTakeScreenShot1 : Component
{
    public int UpScale = 4;
    public Engine.Drawing.Camera? cameraMain;
    public float waitToTake = 1f;
    public List<GameObject> objects = new();

    /// <summary>The file names <see cref="SaveScreenshot"/> writes: a bare name, no folder and no way up out of the data folder.</summary>
    public static bool IsBareFileName(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains("..", StringComparison.Ordinal)) return false;
        if (name.IndexOfAny(new[] { '/', '\\', ':' }) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0) return false;
        return !Path.IsPathRooted(name) && Path.GetFileName(name) == name;
    }

    /// <summary>The name an unnamed screenshot gets: "SS-" and the device's date and time.</summary>
    public static string DefaultName(DateTime now) => "SS-" + now.ToString("yyyy.MM.dd.HH.mm.ss", System.Globalization.CultureInfo.InvariantCulture) + ".png";

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Space)) SaveScreenshot("icon.png");
    }

    /// <summary>
    /// Writes the frame last drawn as a PNG under <paramref name="fileName"/> in the user data folder (an empty name
    /// gets the date and time). Returns the file's path, or null when the name is not a bare file name, there is no
    /// data folder, or the window has no frame to give.
    /// </summary>
    public string? SaveScreenshot(string fileName)
    {
        var host = GameObject.Host;
        if (string.IsNullOrEmpty(fileName)) fileName = DefaultName(host.Device.LocalNow);
        if (!IsBareFileName(fileName))
        {
            Log.Warning("CameraTakeScreenShot1 refused the file name " + fileName + ": a screenshot is saved under a bare file name");
            return null;
        }
        if (host.Options.UserDataDir is not { } folder)
        {
            Log.Warning("CameraTakeScreenShot1: no user data folder to save into");
            return null;
        }
        var path = Path.Combine(folder, fileName);
        if (!host.Backend.Window.SaveScreenshot(path))
        {
            Log.Warning("CameraTakeScreenShot1: the window gave no frame for " + fileName);
            return null;
        }
        Log.Info("CameraTakeScreenShot1 saved " + path);
        return path;
    }

    public void SaveOneScreenshot() => SaveScreenshot("");

    public void SaveAllScreenshot() => StartCoroutine(SaveAll());

    private IEnumerator SaveAll()
    {
        foreach (var go in objects) go?.SetActive(false);
        foreach (var go in objects)
        {
            if (go == null) continue;
            go.SetActive(true);
            yield return new WaitForSeconds(waitToTake);
            yield return null;
            SaveScreenshot(go.Name + ".png");
            yield return null;
            go.SetActive(false);
        }
    }
}
