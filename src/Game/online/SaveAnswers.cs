namespace Farmstead.Game.Online;

/// <summary>
/// The answers of the saves of one account, made once per id: a save that takes over a waiting one for the same
/// path carries the very same callbacks, so the merged save reports once, not once per save it stands for.
/// </summary>
internal sealed class SaveAnswers
{
    private readonly string _id;

    private SaveAnswers(string id) => _id = id;

    public static SaveAnswers For(OnlineState state, string id)
    {
        if (state.SaveAnswers is { } kept && kept._id == id) return kept;
        return state.SaveAnswers = new SaveAnswers(id);
    }

    public void Saved() => QuillServer.OnSaved(_id);

    public void Failed() => QuillServer.OnSaveFailed();
}
