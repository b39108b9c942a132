namespace Farmstead.Game.UI;

/// <summary>
/// The widgets that remember their state in the preference store do so under their object's name. Two of them
/// under one name would overwrite each other's state without a sign, so debug builds report it.
/// </summary>
internal static class PreferenceWidgets
{
    public static void Claim(Component widget, string key)
    {
#if DEBUG
        var owners = GameServices.Current.Settings.PreferenceOwners;
        if (owners.TryGetValue(key, out var other) && !ReferenceEquals(other, widget))
            Log.Error("Two widgets keep their state under the preference key \"" + key + "\": " + PathOf(other) + " and " + PathOf(widget));
        owners[key] = widget;
#endif
    }

    public static void Release(Component widget, string key)
    {
#if DEBUG
        if (GameServices.Running?.Settings.PreferenceOwners is { } owners && owners.TryGetValue(key, out var owner) && ReferenceEquals(owner, widget))
            owners.Remove(key);
#endif
    }

#if DEBUG
    private static string PathOf(Component c)
    {
        var names = new List<string>();
        for (var t = c.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
#endif
}
