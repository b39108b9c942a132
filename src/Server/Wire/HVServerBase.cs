/*
 * Carries one player's summary as a JSON body in public fields rather than properties, so
 * System.Text.Json fills them only with IncludeFields set, as WireJson.Options does, matching keys
 * by exact case.
 */
namespace Farmstead.Server.Wire;

/// <summary>The player's public summary as the client's sync sends it.</summary>
internal sealed class HVServerBase
{
    public string id = "";
    public string name = "";
    public int level;
    public int gem;
    public int gold;
    public int times;
    public string custom_data = "";
    public string os = "";
    public string package_name = "";
    public string createAt = "";
    public string updateAt = "";
    public string activeDate = "";
    public string abTestType = "";
    public int abTestValue;
    public string tokenFirebase = "";
}
