using Farmstead.Engine.Data;

namespace Farmstead.Game.Online;

/// <summary>
/// A guest record's move to a social account that has not finished, kept in the preference store so that a crash
/// or a failed request anywhere on the way resumes it at the next start rather than leaving a new player behind.
/// </summary>
public sealed class TakeoverState
{
    public const string KeySocial = "takeover_social";
    public const string KeyGuest = "takeover_guest";
    public const string KeyPhase = "takeover_phase";

    public TakeoverState(string social, string guest, TakeoverPhase phase)
    {
        Social = social;
        Guest = guest;
        Phase = phase;
    }

    public string Social { get; }
    public string Guest { get; }
    public TakeoverPhase Phase { get; private set; }

    private static IPreferenceStore? Prefs => EngineHost.Current?.Prefs;

    /// <summary>The move under way, or null.</summary>
    public static TakeoverState? Load()
    {
        var prefs = Prefs;
        if (prefs == null) return null;
        var social = prefs.GetString(KeySocial, "");
        var guest = prefs.GetString(KeyGuest, "");
        if (social.Length == 0 || guest.Length == 0) return null;
        var phase = prefs.GetInt(KeyPhase, 0);
        return new TakeoverState(social, guest, Enum.IsDefined(typeof(TakeoverPhase), phase) ? (TakeoverPhase)phase : TakeoverPhase.Reading);
    }

    /// <summary>The move under way for the social id, or null.</summary>
    public static TakeoverState? For(string social)
    {
        var state = Load();
        return state != null && state.Social == social ? state : null;
    }

    /// <summary>Starts (or restarts) the move of the guest record to the social id.</summary>
    public static TakeoverState Begin(string social, string guest)
    {
        var state = Load();
        // The same move already further on keeps its phase: the guest record may have been saved under the social id.
        if (state != null && state.Social == social && state.Guest == guest) return state;
        state = new TakeoverState(social, guest, TakeoverPhase.Reading);
        state.Store();
        return state;
    }

    /// <summary>Moves on to a later phase; never back.</summary>
    public void Advance(TakeoverPhase phase)
    {
        if (phase <= Phase) return;
        Phase = phase;
        Store();
    }

    /// <summary>The move is over (finished, or nothing to move).</summary>
    public static void Clear()
    {
        var prefs = Prefs;
        if (prefs == null) return;
        prefs.DeleteKey(KeySocial);
        prefs.DeleteKey(KeyGuest);
        prefs.DeleteKey(KeyPhase);
        prefs.Save();
    }

    private void Store()
    {
        var prefs = Prefs;
        if (prefs == null) return;
        prefs.SetString(KeySocial, Social);
        prefs.SetString(KeyGuest, Guest);
        prefs.SetInt(KeyPhase, (int)Phase);
        prefs.Save();
    }
}
