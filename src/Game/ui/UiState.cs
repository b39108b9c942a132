using Farmstead.Engine.Drawing;

namespace Farmstead.Game.UI;

/// <summary>The interface's shared state for one host: the fonts, the frame rate asked for, the exit save, the suggestions panel's tap, a reward waiting to be claimed and the move panels made.</summary>
public sealed class UiState
{
    public Font? RegularFont;
    public Font? BoldFont;

    /// <summary>The frame rate the game asked for last; −1 before it asked.</summary>
    public int TargetFrameRate = -1;

    /// <summary>The save made on the way out, wrapped so rewards still in flight are credited first.</summary>
    public FlushingExitSave ExitSave = new(new QueuedExitSave());

    /// <summary>The suggestions panel is filled and showing.</summary>
    public bool isSuggestionsShow;

    /// <summary>The kind of the object the suggestions panel was opened for.</summary>
    public ObjectMouseDown suggestionsKind;

    /// <summary>The tap the suggestions panel was opened for.</summary>
    public MessageObject? suggestionsTap;

    /// <summary>A spent reward (a daily day, a ticket) shown but not claimed yet.</summary>
    public List<PlayerItem>? unclaimedReward;

    /// <summary>The build shop rebuilds its cards at its next opening.</summary>
    public bool shopEnableUpdate = true;

    /// <summary>The build shop's tab.</summary>
    public TypeShop shopTab = TypeShop.Farms;

    /// <summary>A building name the build shop scrolls to at its next rebuild; "" for none.</summary>
    public string shopName = "";

    /// <summary>The friends dialog's tab, kept from one opening to the next.</summary>
    public EmUIFriendTab friendTab = EmUIFriendTab._Friend;

    /// <summary>Every move panel made in this host.</summary>
    public readonly List<UIMove> MovePanels = new();
}
