using System.Text.Encodings.Web;
using System.Text.Json;

namespace Farmstead.Server.Tests;

/// <summary>The public profile the game sends as <c>custom_data</c>, with the game's field names.</summary>
public sealed class Profile
{
    public string mDeviceID = "";
    public string mID_FB = "";
    public string mID_Google = "";
    public string mID_Apple = "";
    public string mName = "";
    public int mIDIcon;
    public int mIDFlag;
    public int mIDVip;
    public int mIDBorderIcon;
    public string urlIcGoogle = "";
    public string urlIcFacebook = "";

    private static readonly JsonSerializerOptions Plain = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Relaxed = new() { IncludeFields = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The profile's JSON text; relaxed keeps accents raw and escapes quotes as \" rather than \u0022.</summary>
    public static string Json(string deviceId, string name, bool relaxed = true) =>
        JsonSerializer.Serialize(new Profile { mDeviceID = deviceId, mName = name, mIDIcon = 3 }, relaxed ? Relaxed : Plain);

    public static Profile Parse(string json) => JsonSerializer.Deserialize<Profile>(json, Plain)!;
}
