using Farmstead.Game.State;

namespace Farmstead.Game.Tests.Support;

/// <summary>The cards each kind of tapped object is offered, in order: the catalogue's answer and the panel's must both match it.</summary>
public sealed class SuggestionCardTable : TheoryData<ObjectMouseDown, string, bool, bool, string>
{
    public SuggestionCardTable()
    {
        // kind, object name, ready to harvest, raising animals, the cards in order
        Add(ObjectMouseDown.Crops, "0", false, false, "Wheat,Corn");
        Add(ObjectMouseDown.Crops, "0", true, false, "Sickle");
        Add(ObjectMouseDown.Garbage, "quilltree_3", false, false, "Saw");
        Add(ObjectMouseDown.Garbage, "stone_big", false, false, "Hammer");
        Add(ObjectMouseDown.Garbage, "grass", false, false, "Shovel");
        Add(ObjectMouseDown.Cage, "Cow Feed", true, false, "Basket");
        Add(ObjectMouseDown.Cage, "Cow Feed", true, true, "Basket,Cow Feed");
        Add(ObjectMouseDown.Cage, "Cow Feed", false, true, "Cow Feed");
        Add(ObjectMouseDown.Cage, "Cow Feed", false, false, "");
        Add(ObjectMouseDown.OldTree, "apple", true, false, "Basket");
        Add(ObjectMouseDown.OldTree, "apple", false, false, "Saw");
    }
}
