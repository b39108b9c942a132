/*
 * Wraps a list in an object to write it as JSON and unwraps it on reading; the field name Items is
 * the JSON key.
 */
using Farmstead.Engine.Data;

namespace Farmstead.Game.Framework;

/// <summary>Lists as plain-record JSON in the form {"Items":[…]}.</summary>
public static class JsonHelper
{
    [Serializable]
    public class Wrapper<T>
    {
        public List<T> Items = new();
    }

    /// <summary>
    /// A null Items becomes an empty list.
    /// </summary>
    public static List<T> FromJson<T>(string json) => JsonRecord.FromJson<Wrapper<T>>(json).Items ?? new List<T>();

    public static string ToJson<T>(List<T> list) => ToJson(list, false);

    public static string ToJson<T>(List<T> list, bool prettyPrint) => JsonRecord.ToJson(new Wrapper<T> { Items = list }, prettyPrint);
}
