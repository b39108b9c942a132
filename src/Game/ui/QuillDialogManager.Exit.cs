using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

public partial class QuillDialogManager
{
    public const string ExitTitle = "textExitTitle";
    public const string ExitText = "textExitAsk";
    public const string SavingKey = "textSaving";

    /// <summary>The longest the game waits for the cloud's answer before it quits anyway, in real seconds.</summary>
    public const float ExitSaveSeconds = 4f;

    /// <summary>The save made on the way out; the composition puts the cloud's here. Whatever is set is wrapped so
    /// that rewards still in flight are credited before it runs.</summary>
    public static IExitSave ExitSave
    {
        get => GameServices.Current.Ui.ExitSave;
        set => GameServices.Current.Ui.ExitSave = value as FlushingExitSave ?? new FlushingExitSave(value);
    }

    /// <summary>True once the game is saving to quit: nothing else opens or closes then.</summary>
    public bool isQuitting { get; private set; }

    /// <summary>
    /// The back key: with nothing shown it opens the first dialog made to open for it; it closes a shown dialog
    /// that is not busy and closes for it; in every other case it asks "Exit Game?".
    /// </summary>
    public void HandleBackKey()
    {
        if (isQuitting) return;
        isReady();
        var shown = Showing;
        if (shown == null)
        {
            arrDialog.RemoveAll(d => !d);
            var forBack = arrDialog.Find(d => d.isShowForBack);
            if (forBack != null)
            {
                mDialogShowing = forBack;
                forBack.mmmDialogShow();
                arrDialogStack.Add(forBack.mType);
                return;
            }
        }
        else if (shown.isHoldingBack) return;
        else if (!shown.isBusy && shown.isHiddenForBack)
        {
            shown.mmmDialogHidden(false);
            return;
        }
        mmmShowExit();
    }

    /// <summary>Asks the player whether to leave the game.</summary>
    public void mmmShowExit()
    {
        if (isQuitting) return;
        UINotice.mmmShow(ExitTitle, ExitText, "textYes", mmmBtnYes, "textNo", null);
    }

    /// <summary>The exit prompt's yes: saves, waits for the cloud's answer (a few seconds at most) and quits.</summary>
    public void mmmBtnYes() => SaveAndQuit();

    /// <summary>Saves and quits; a second request while saving changes nothing.</summary>
    public void SaveAndQuit()
    {
        if (isQuitting) return;
        isQuitting = true;
        StartCoroutine(SaveThenQuit());
    }

    private void OnBackKey() => HandleBackKey();

    private void OnWindowClose() => SaveAndQuit();

    private IEnumerator SaveThenQuit()
    {
        var host = GameObject.Host;
        var deadline = host.Time.UnscaledTime + ExitSaveSeconds;
        Coroutine? saving = null;
        try
        {
            saving = StartCoroutine(ExitSave.SaveAndWait(ExitSaveSeconds));
        }
        catch (Exception e)
        {
            Log.Exception("QuillDialog: the exit save failed to start", e);
        }
        if (saving != null && !saving.IsDone)
        {
            SavingCover.Show();
            // The save is watched rather than trusted: one that never answers must not keep the player from leaving.
            yield return new WaitUntil(() => saving.IsDone || host.Time.UnscaledTime >= deadline);
            if (!saving.IsDone)
            {
                Log.Warning("QuillDialog: the cloud did not answer the exit save in time; quitting anyway.");
                StopCoroutine(saving);
            }
        }
        host.Quit();
    }
}
