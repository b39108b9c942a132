namespace Farmstead.Game.UI;

/// <summary>
/// A plain product-group button. It tells the tabs through the same event and message as <see cref="ButtonTab"/>,
/// so every listener reads what it expects; its kind of screen follows from the group (silo or storage).
/// </summary>
public class ButtonType : Component
{
    public TabName tabName;

    protected override void Awake()
    {
        GetComponent<Farmstead.Engine.UI.Widgets.Button>()?.OnClick.SetListener(OnClick);
    }

    public void OnClick()
    {
        QuillSystem.mmmEventCall((int)EventID.OnClickButtonTab, new MessagerTab { typeTab = TabFor(tabName), tabName = tabName });
    }

    /// <summary>The silo holds the crops, flowers, fruit and animal groups; everything else is the storage barn's.</summary>
    public static TypeTab TabFor(TabName name) =>
        name is TabName.Crops or TabName.Flower or TabName.OldTree or TabName.Pet ? TypeTab.TabSilo : TypeTab.TabStorage;
}
