using Farmstead.Engine.UI;

namespace Farmstead.Game.UI;

/// <summary>
/// The root component of a dialog. The manager shows it (<see cref="mmmDialogShow"/>); its own buttons close it
/// (<see cref="mmmDialogHidden"/>). For half a second after it opens and while it plays its closing pop it is
/// busy: a close asked while opening waits for the opening to end, and a closing dialog takes no input, so a
/// claim or a purchase cannot be pressed twice. Both windows run on real time, like the pop itself, so dialogs
/// open and close while the game is paused.
/// </summary>
/// <remarks>
/// A dialog is opened with its arguments (<see cref="QuillDialogManager.mmmShow(DialogType, object?, bool)"/>)
/// and fills from <see cref="Args"/> when it opens. A dialog class does its opening work in <see cref="mmmEnableVirtual"/>. A class that overrides
/// <c>OnEnable</c> instead and does not call the base, or that has an opening step of its own
/// (<see cref="HasOpeningWindow"/> false), opens without the busy window.
/// </remarks>
public class QuillDialog : Component
{
    /// <summary>How long the opening window and the closing pop keep a dialog busy, in real seconds.</summary>
    public const float BusySeconds = 0.5f;

    public DialogType mType = DialogType._menuExit;

    /// <summary>Closing plays the scale-out pop and waits for it.</summary>
    public bool isRunAnimation = true;

    /// <summary>The back key closes this dialog.</summary>
    public bool isHiddenForBack = true;

    /// <summary>The back key does nothing while set: a game in play neither closes nor gives way to the exit question.</summary>
    public bool isHoldingBack;

    /// <summary>With no dialog open, the back key opens this dialog.</summary>
    public bool isShowForBack;

    /// <summary>The HUD hides while this dialog is shown.</summary>
    public bool isGO_Base_Hidden = true;

    public bool isBusy;

    /// <summary>A close was asked while busy and waits for the opening window to end.</summary>
    public bool isHidden;

    /// <summary>The pop of the dialog's panel; found among the children when not set.</summary>
    public QuillEffDialogScale? mAniDialog;

    private Coroutine? _opening;
    private Coroutine? _closing;

    /// <summary>The close in progress also removes every stack entry of <see cref="mType"/>.</summary>
    public bool isClearStack;

    private CanvasGroup? _group;

    /// <summary>True while the closing pop plays.</summary>
    public bool IsClosing => _closing != null;

    /// <summary>The dialog's input switch: off while it closes.</summary>
    public CanvasGroup Group => _group ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();

    /// <summary>The arguments this dialog was opened with (null when it takes none); set just before it becomes active.</summary>
    public object? Args { get; private set; }

    /// <summary>The arguments as <typeparamref name="T"/>, or null when it was opened with none or with others.</summary>
    protected T? ArgsAs<T>() where T : class => Args as T;

    /// <summary>The first step of every opening; dialogs fill their widgets from <see cref="Args"/> here.</summary>
    public virtual void mmmEnableVirtual() { }

    protected override void Awake()
    {
        _ = Group;
        mAniDialog ??= GetComponentInChildren<QuillEffDialogScale>(true);
    }

    /// <summary>
    /// The dialog opens through the shared opening step with its half-second busy window. Dialogs with an opening
    /// step of their own (the common dialogs) say false: they take input, the back key included, at once.
    /// </summary>
    protected virtual bool HasOpeningWindow => true;

    protected override void OnEnable()
    {
        mmmEnableVirtual();
        StopRoutines();
        if (HasOpeningWindow) _opening = StartCoroutine(OpeningWindow());
    }

    protected override void OnDisable()
    {
        // Deactivation stops the routines; a window cut short must not leave the dialog busy for its next showing.
        _opening = null;
        _closing = null;
        isBusy = false;
        isHidden = false;
        Group.Interactable = true;
    }

    /// <summary>Activates the dialog on top of the dialog layer and hides or shows the HUD for it.</summary>
    public void mmmDialogShow()
    {
        Args = QuillDialogManager.mIns?.ArgumentsOf(mType);
        Group.Interactable = true;
        Transform.SetAsLastSibling();
        GameObject.SetActive(true);
        QuillDialogManager.mIns?.mmmGO_Base_Status(!isGO_Base_Hidden);
    }

    /// <summary>Closes the dialog with its pop; <paramref name="isClearStack"/> also forgets every stack entry of its type.</summary>
    public void mmmDialogHidden(bool isClearStack)
    {
        this.isClearStack = isClearStack;
        GameServices.Current.DialogLinks.StopCamera();
        if (!isRunAnimation)
        {
            mmmDialogHiddenNow();
            return;
        }
        if (isBusy)
        {
            isHidden = true;
            return;
        }
        if (!GameObject.ActiveInHierarchy) return;
        StopRoutines();
        _closing = StartCoroutine(Closing());
    }

    /// <summary>Closes the dialog at once, without the pop.</summary>
    public void mmmDialogHiddenNow()
    {
        StopRoutines();
        isBusy = false;
        isHidden = false;
        if (isClearStack) ClearStackEntries();
        GameObject.SetActive(false);
        QuillDialogManager.mIns?.mmmHiddenFinish(this);
    }

    private IEnumerator OpeningWindow()
    {
        isBusy = true;
        yield return new WaitForSecondsRealtime(BusySeconds);
        isBusy = false;
        _opening = null;
        if (isHidden) _closing = StartCoroutine(Closing());
    }

    private IEnumerator Closing()
    {
        isBusy = true;
        Group.Interactable = false;
        mAniDialog?.mmmHidden();
        yield return new WaitForSecondsRealtime(BusySeconds);
        _closing = null;
        if (isClearStack) ClearStackEntries();
        isBusy = false;
        isHidden = false;
        // Off before the manager looks at the stack: when the stack brings this same dialog back, it opens afresh.
        GameObject.SetActive(false);
        QuillDialogManager.mIns?.mmmHiddenFinish(this);
    }

    private void ClearStackEntries()
    {
        var manager = QuillDialogManager.mIns;
        if (manager == null) return;
        Log.Info("QuillDialog mmmDialogHiddenNow RemoveAll mType " + mType);
        manager.arrDialogStack.RemoveAll(t => t == mType);
    }

    private void StopRoutines()
    {
        StopCoroutine(_opening);
        StopCoroutine(_closing);
        _opening = null;
        _closing = null;
    }
}
