namespace Farmstead.Game.State;

/// <summary>Saved record; its fields arrive with the player record.</summary>
[Serializable]
public class QuillDataCityOrder
{
}
