using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>
/// A tab of a tabbed screen (build shop, silo and storage, achievements). A click tells every enabled tab and
/// screen through OnClickButtonTab with a <see cref="MessagerTab"/>; each tab then shows itself selected or not by
/// its own kind of screen, and the screen draws the chosen tab.
/// </summary>
public class ButtonTab : Component
{
    /// <summary>The optional badge on the button.</summary>
    public GameObject? noti;

    /// <summary>The selected look.</summary>
    public GameObject? select;

    public TypeTab typeTab;
    public TypeShop typeShop;
    public TabName tabName;

    private Action<object?>? _listener;

    public bool IsSelected => select != null && select.ActiveSelf;

    protected override void Awake()
    {
        // Bound once here, as the button's click would be in a template; one click runs one handler.
        GetComponent<Button>()?.OnClick.SetListener(OnClick);
    }

    protected override void OnEnable()
    {
        _listener ??= OnClickButtonTab;
        QuillSystem.mmmEventEnable((int)EventID.OnClickButtonTab, _listener);
    }

    protected override void OnDisable()
    {
        if (_listener != null) QuillSystem.mmmEventDisable((int)EventID.OnClickButtonTab, _listener);
    }

    protected override void Start()
    {
        select?.SetActive(false);
        noti?.SetActive(false);
    }

    public void OnClick()
    {
        var tutorial = GameData.Tutorial;
        if (tutorial != null)
        {
            if (tutorial.isTutorialStop()) return;
            if (tutorial.IsTutorial)
            {
                // The tutorial points at one tab; any other does nothing until it is done.
                var counts = tutorial.stepTutorialCurrent == 1
                    && ((tutorial.stepTutorial == 2 && typeShop == TypeShop.Animals)
                        || (tutorial.stepTutorial == 4 && typeShop == TypeShop.Factories));
                if (!counts) return;
                tutorial.stepTutorialCurrent = 2;
            }
        }
        QuillSystem.mmmEventCall((int)EventID.OnClickButtonTab, new MessagerTab { typeTab = typeTab, typeShop = typeShop, tabName = tabName });
        SetSelected(true);
    }

    private void OnClickButtonTab(object? message)
    {
        // Another kind of message on this event is not meant for the tabs.
        if (message is not MessagerTab tab) return;
        switch (typeTab)
        {
            case TypeTab.TabStorage:
            case TypeTab.TabSilo:
                SetSelected(tab.tabName == tabName);
                break;
            case TypeTab.Achievement:
                if (tab.tabName != tabName) SetSelected(false);
                break;
            case TypeTab.TabShop:
                SetSelected(tab.typeShop == typeShop);
                var tutorial = GameData.Tutorial;
                if (tutorial is { IsTutorial: true, stepTutorialCurrent: 1 } && (tutorial.stepTutorial == 4 || tutorial.stepTutorial == 6))
                    tutorial.stepTutorialCurrent = 2;
                break;
        }
    }

    /// <summary>Shows or hides the selected look; the badge goes either way.</summary>
    public void SetSelected(bool selected)
    {
        select?.SetActive(selected);
        noti?.SetActive(false);
    }
}
