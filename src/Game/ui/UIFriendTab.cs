namespace Farmstead.Game.UI;

/// <summary>A tab button of the friends dialog: its chosen look shows only while its tab is shown.</summary>
public class UIFriendTab : Component
{
    public EmUIFriendTab emUIFriendTab;
    public GameObject? mGO_On, mGO_Off;

    public void mmmUITabLoad(int tab)
    {
        var on = tab == (int)emUIFriendTab;
        mGO_On?.SetActive(on);
        mGO_Off?.SetActive(!on);
    }
}
