using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>
/// Opens dialogs by type, one at a time. Each dialog is made from its template under the dialog layer the first
/// time it is asked for and kept for the rest of the scene. A stack of types remembers what was asked, so closing
/// a dialog brings back the one below it; the HUD hides while a dialog covers it. One instance, made in the
/// loading scene, kept across scene loads; a second copy destroys itself.
/// </summary>
public partial class QuillDialogManager : Component
{
    public static QuillDialogManager? mIns => GameServices.Instance<QuillDialogManager>();

    /// <summary>The dialog templates by type.</summary>
    public List<DialogDataPath> arrDialogDataPath = new();

    /// <summary>The stack of dialog types; the last entry is the top.</summary>
    public List<DialogType> arrDialogStack = new();

    /// <summary>Every dialog made so far in this scene.</summary>
    public List<QuillDialog> arrDialog = new();

    /// <summary>The HUD objects hidden while a dialog covers them.</summary>
    public List<GameObject> arrGO_Base_Display = new();

    /// <summary>The dialog shown now, or none.</summary>
    public QuillDialog? mDialogShowing;

    /// <summary>The parent under which dialogs are made: the dialog layer of the current scene.</summary>
    public RectTransform? mRT_Dialog;

    // What each type was last asked for with: a dialog fills from it whenever it shows, also when it comes back
    // from the stack. Kept here, with the stack, so nothing waits in static fields between opener and dialog.
    private readonly Dictionary<DialogType, object> _args = new();

    /// <summary>Makes the manager on a kept object, with the templates of every dialog the game has (the one there is, when it exists).</summary>
    public static QuillDialogManager Create()
    {
        if (mIns != null && mIns) return mIns;
        var go = new GameObject("QuillDialogManager");
        var manager = go.AddComponent<QuillDialogManager>();
        manager.arrDialogDataPath.AddRange(DialogCatalog.Paths());
        return manager;
    }

    protected override void Awake()
    {
        if (mIns != null && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        DontDestroyOnLoad(GameObject);
        BackKey.Pressed += OnBackKey;
        GameObject.Host.CloseRequested += OnWindowClose;
    }

    protected override void OnDestroy()
    {
        if (mIns != this) return;
        GameServices.Running?.Unregister(this);
        BackKey.Pressed -= OnBackKey;
        GameObject.Host.CloseRequested -= OnWindowClose;
        arrDialogStack.Clear();
        arrDialog.Clear();
        _args.Clear();
        mDialogShowing = null;
    }

    /// <summary>The shown dialog, when it still exists.</summary>
    private QuillDialog? Showing => mDialogShowing ? mDialogShowing : null;

    /// <summary>
    /// Opens the dialog of <paramref name="type"/>. Now: it goes on top of the stack and the shown dialog, if any,
    /// closes first. Queued: it shows at once only when nothing is shown, and otherwise waits at the bottom of
    /// the stack until everything above it has closed.
    /// </summary>
    public void mmmShow(DialogType type, bool isShowNow) => mmmShow(type, null, isShowNow);

    /// <summary>
    /// Opens the dialog of <paramref name="type"/> with its arguments (as <see cref="mmmShow(DialogType, bool)"/>);
    /// the dialog fills from them each time it shows. A dialog already shown keeps what it shows.
    /// </summary>
    public void mmmShow(DialogType type, object? args, bool isShowNow = true)
    {
        if (args == null) _args.Remove(type);
        else _args[type] = args;
        var shown = Showing;
        if (shown != null && shown.mType == type) return;
        if (isShowNow)
        {
            mmmArrDialogStackAdd(type);
            if (shown != null)
            {
                // Its closing ends in mmmHiddenFinish, which shows the top of the stack.
                shown.mmmDialogHidden(false);
                return;
            }
            ShowNew(type);
            return;
        }
        if (shown == null) ShowNew(type);
        mmmArrDialogStackInsert(type);
        Log.Info("QuillDialog mmmDialogHidden --------- Insert " + type);
    }

    private void ShowNew(DialogType type)
    {
        mDialogShowing = mmmDialogGet(type);
        if (mDialogShowing != null) mDialogShowing.mmmDialogShow();
    }

    /// <summary>The arguments the dialog of <paramref name="type"/> was last asked for with, or null.</summary>
    public object? ArgumentsOf(DialogType type) => _args.GetValueOrDefault(type);

    /// <summary>True when no dialog is shown: world taps and the camera act only then.</summary>
    public bool isReady()
    {
        var shown = Showing;
        if (shown == null)
        {
            mDialogShowing = null;
            return true;
        }
        if (shown.GameObject.ActiveSelf) return false;
        // Recorded as shown but switched off from outside: finish its closing now. That may bring up the next
        // dialog of the stack, and then the farm is still covered.
        shown.mmmDialogHiddenNow();
        return Showing == null;
    }

    /// <summary>The dialog of <paramref name="type"/>, made from its template on first use; null when it cannot be made.</summary>
    public QuillDialog? mmmDialogGet(DialogType type)
    {
        arrDialog.RemoveAll(d => !d);
        foreach (var d in arrDialog)
            if (d.mType == type) return d;

        var path = arrDialogDataPath.Find(p => p != null && p.dialogType == type);
        var parent = mRT_Dialog != null && !mRT_Dialog.GameObject.IsDestroyed ? mRT_Dialog : null;
        if (path?.mGo_Loads == null || parent == null)
        {
            Log.Warning($"QuillDialog: no dialog {type} ({(path?.mGo_Loads == null ? "no template" : "no dialog layer yet")}).");
            return null;
        }
        var go = path.mGo_Loads.Instantiate(parent);
        var dialog = go.GetComponent<QuillDialog>();
        if (dialog == null)
        {
            Log.Error($"QuillDialog: the template of {type} has no dialog component.");
            Destroy(go);
            return null;
        }
        if (dialog.mType != type)
        {
            // A template answering to another type would be made again on every request.
            Log.Warning($"QuillDialog: the template of {type} said {dialog.mType}; it is {type} now.");
            dialog.mType = type;
        }
        // A dialog shows only through the manager.
        if (go.ActiveSelf) go.SetActive(false);
        arrDialog.Add(dialog);
        return dialog;
    }

    /// <summary>Shows or hides every HUD object.</summary>
    public void mmmGO_Base_Status(bool active)
    {
        arrGO_Base_Display.RemoveAll(go => !go);
        foreach (var go in arrGO_Base_Display) go.SetActive(active);
    }

    /// <summary>Puts the type on top of the stack unless it is in it already.</summary>
    public void mmmArrDialogStackAdd(DialogType type)
    {
        if (!arrDialogStack.Contains(type)) arrDialogStack.Add(type);
    }

    /// <summary>Puts the type at the bottom of the stack unless it is in it already.</summary>
    public void mmmArrDialogStackInsert(DialogType type)
    {
        if (!arrDialogStack.Contains(type)) arrDialogStack.Insert(0, type);
    }

    /// <summary>
    /// The last step of every close: frees the camera unless something holds it, then shows the top of the stack,
    /// or the HUD when the stack is empty.
    /// </summary>
    public void mmmHiddenFinish() => mmmHiddenFinish(null);

    /// <summary>
    /// The last step of <paramref name="closed"/>'s close. When everything was hidden at once and another dialog has
    /// been shown while this one's pop ran, that dialog stays: the late close changes nothing.
    /// </summary>
    public void mmmHiddenFinish(QuillDialog? closed)
    {
        if (closed != null && Showing is { } current && current != closed && current.GameObject.ActiveSelf) return;
        var world = GameServices.Current.DialogLinks;
        world.StopCamera();
        QuillSystem.mmmEventCall((int)EventID.OnZoomCamera, false);
        if (!(GameData.Tutorial?.IsTutorial ?? false) && !world.IsCameraHeld())
        {
            Log.Info("OnLockCamera false 3");
            QuillSystem.mmmEventCall((int)EventID.OnLockCamera, false);
        }

        var shown = Showing;
        if (shown != null) shown.GameObject.SetActive(false);
        if (arrDialogStack.Count > 0 && shown != null && arrDialogStack[^1] == shown.mType)
            arrDialogStack.RemoveAll(t => t == shown.mType);

        if (arrDialogStack.Count == 0)
        {
            mDialogShowing = null;
        }
        else
        {
            mDialogShowing = mmmDialogGet(arrDialogStack[^1]);
            if (mDialogShowing != null)
            {
                mDialogShowing.mmmDialogShow();
                return;
            }
        }
        mmmGO_Base_Status(true);
    }

    /// <summary>
    /// Closes everything: the shown dialog with its pop, every other open dialog at once. The stack is emptied,
    /// so nothing comes back when the pop ends (the product finder and the tutorial move the camera next).
    /// </summary>
    public void mmmmAllDialogHiddenNow()
    {
        var shown = Showing;
        mDialogShowing = null;
        arrDialogStack.Clear();
        arrDialog.RemoveAll(d => !d);
        foreach (var d in arrDialog.ToArray())
            if (d != shown && d.GameObject.ActiveSelf) d.mmmDialogHiddenNow();
        if (shown != null && shown.GameObject.ActiveSelf) shown.mmmDialogHidden(false);
    }

    /// <summary>Takes the dialog layer of a newly loaded scene: dialogs of the old one are gone and the stack starts empty.</summary>
    public void mmmInitCanvas(RectTransform rect)
    {
        mRT_Dialog = rect;
        arrDialog.RemoveAll(d => !d);
        arrGO_Base_Display.RemoveAll(go => !go);
        if (!mDialogShowing) mDialogShowing = null;
        arrDialogStack.Clear();
        _args.Clear();
    }
}
