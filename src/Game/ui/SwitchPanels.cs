using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.UI;

/// <summary>Two panels shown in turn by a toggle on the same object: the menu while it is on, the other panel while it is off.</summary>
public class SwitchPanels : Component
{
    public GameObject? Menu;
    public GameObject? Panel;

    protected override void Awake()
    {
        GetComponent<Toggle>()?.OnValueChanged.AddListener(OnToggleClick);
    }

    public void OnToggleClick(bool isActive)
    {
        Menu?.SetActive(isActive);
        Panel?.SetActive(!isActive);
    }
}
