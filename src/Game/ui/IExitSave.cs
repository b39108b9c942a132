namespace Farmstead.Game.UI;

/// <summary>The save the game makes on its way out (the exit prompt's yes, the window's close button).</summary>
public interface IExitSave
{
    /// <summary>A routine that queues the player's record for the cloud and ends once the cloud answered, or after at most <paramref name="maxSeconds"/> of real time.</summary>
    IEnumerator SaveAndWait(float maxSeconds);
}
