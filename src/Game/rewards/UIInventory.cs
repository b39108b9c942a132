/*
 * Shows the player's items as cards that appear one after another. Each mmmEnableVirtual restarts
 * the Loads coroutine, which hides the back button, clears the old cards, adds the new ones with a
 * pause after each, and finally brings the button back.
 */
using Farmstead.Engine.UI;
using Farmstead.Engine.UI.Widgets;

namespace Farmstead.Game.Rewards;

/// <summary>Everything the player holds, one card per item type with a positive amount, laid out one by one; then the back button.</summary>
public class UIInventory : QuillDialog
{
    public RectTransform? mRT_;
    public GameObject? mGO_BtnBack;

    public const float ItemSeconds = 0.1f;
    public const float BackSeconds = 0.2f;

    public static readonly Template Template = UiKit.DialogTemplate<UIInventory>(DialogType.UIInventory, "textInventory", new Vector2(1300, 880), Build);

    public override void mmmEnableVirtual()
    {
        // A run still in progress would otherwise keep adding its cards among those of the new
        // one.
        StopAllCoroutines();
        StartCoroutine(Loads());
    }

    private IEnumerator Loads()
    {
        mGO_BtnBack?.SetActive(false);
        mRT_?.RemoveAllChildren();
        // The loop pauses between cards, so it walks a copy; a change to the player's list
        // meanwhile cannot break the enumeration.
        var items = GameData.mPlayer()?.arrItem.ToList() ?? new List<PlayerItem>();
        foreach (var item in items)
        {
            // Skipped entries cost no pause: 12 shown cards take about 12 * 0.1 + 0.2 = 1.4
            // seconds before the button returns.
            if (item == null || item.mAmount <= 0) continue;
            if (mRT_ != null) UIItem.Build(mRT_).mmmInit(item);
            yield return new WaitForSecondsRealtime(ItemSeconds);
        }
        yield return new WaitForSecondsRealtime(BackSeconds);
        mGO_BtnBack?.SetActive(true);
    }

    public void Hide() => mmmDialogHidden(false);

    private static void Build(UIInventory dialog, DialogFrame frame)
    {
        dialog.mGO_BtnBack = frame.Close.GameObject;
        var well = UiKit.Well(frame.Body, "List");
        well.Rect().Stretch();
        var scroll = UiKit.ScrollList(well.Transform);
        scroll.Rect().OffsetMin = new Vector2(14, 14);
        scroll.Rect().OffsetMax = new Vector2(-14, -14);
        UiKit.Grid(scroll, UIItem.CellSize, 5);
        dialog.mRT_ = scroll.Content;
    }
}
