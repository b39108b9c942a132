namespace Farmstead.Game.State;

/// <summary>One ingredient of a recipe: units of a catalogue product used per unit made.</summary>
[Serializable]
public class Requirement
{
    public string name = "";
    public int count;
}
