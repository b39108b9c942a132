using System.Globalization;
using Farmstead.Engine.UI;

namespace Farmstead.Game.Rewards;

/// <summary>
/// The daily button's countdown: a 24-hour count on the game clock that starts again when it ends, shown while no
/// day waits to be claimed. It is only a display; the calendar moves on the clock's day change.
/// </summary>
public class UIDailyBtn : Component
{
    public Label? txtTime;
    public double mDTEnd;

    public const double DaySeconds = 86400;

    private readonly Action _update1S;

    public UIDailyBtn() => _update1S = Update1S;

    protected override void Awake() => mmmDayAdd(0);

    public void mmmDayAdd(int mDay) => mDTEnd = QuillSystem.mTimeSystem + DaySeconds;

    protected override void OnEnable()
    {
        QuillEventManager.mmmUpdate1SAddListener(_update1S);
        txtTime?.Transform.Parent?.GameObject.SetActive(!UIDailuReward.isNewDayGift());
        Update1S();
    }

    protected override void OnDisable() => QuillEventManager.mmmUpdate1SRemoveListenner(_update1S);

    public void Update1S()
    {
        if (mDTEnd <= QuillSystem.mTimeSystem)
        {
            mmmDayAdd(0);
            return;
        }
        var left = TimeSpan.FromSeconds(mDTEnd - QuillSystem.mTimeSystem);
        if (txtTime != null)
            txtTime.Text = string.Create(CultureInfo.InvariantCulture, $"{left.Days:D2}:{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}");
    }
}
