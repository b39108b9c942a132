namespace Farmstead.Game.UI;

/// <summary>The vibration switch: a remembering toggle that vibrates once when it is switched on.</summary>
public class UIVibrate : UIToggle
{
    protected override void Start()
    {
        base.Start();
        OnChangedAction(on =>
        {
            if (on) GameObject.Host.Vibrator.Vibrate();
        });
    }

    /// <summary>Vibrates when the last toggle made is on.</summary>
    public static void Vibrate()
    {
        if (instance is { } last && last.isOn) EngineHost.Current?.Vibrator.Vibrate();
    }
}
