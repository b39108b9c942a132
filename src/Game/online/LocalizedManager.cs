namespace Farmstead.Game.Online;

/// <summary>A marker the loading scenes carry; it does nothing.</summary>
public class LocalizedManager : Component
{
}
