using Farmstead.Engine.Drawing;

namespace Farmstead.Game.World;

/// <summary>
/// The sea's life near the harbor: while the camera looks at the sea (both of its coordinates at or below the
/// thresholds) the wave effects show and a wave sound plays over and over; elsewhere both stop.
/// </summary>
public class SeaManager : Component
{
    public const string WaveSound = "SingleWaveLoop";

    public GameObject[] fxWWarter = Array.Empty<GameObject>();
    public Transform? camera;
    public float targetY = -27f;
    public float targetX = -10f;
    public float timeDelayLoop = 1.5f;
    public bool isActive;

    private Coroutine? _loop;

    protected override void Start()
    {
        camera = Camera.Main?.Transform;
        foreach (var fx in fxWWarter) fx?.SetActive(false);
    }

    protected override void Update()
    {
        if (camera == null || camera.GameObject.IsDestroyed) return;
        var at = camera.Position;
        if (at.Y <= targetY && at.X <= targetX)
        {
            if (isActive) return;
            isActive = true;
            foreach (var fx in fxWWarter) fx?.SetActive(true);
            StopLoop();
            _loop = StartCoroutine(SoundLoop());
        }
        else if (isActive)
        {
            isActive = false;
            foreach (var fx in fxWWarter) fx?.SetActive(false);
            StopLoop();
        }
    }

    /// <summary>True while the wave sound loop runs.</summary>
    public bool IsSounding => _loop != null;

    private void StopLoop()
    {
        if (_loop != null) StopCoroutine(_loop);
        _loop = null;
        QuillAudio.Stop(WaveSound);
    }

    private IEnumerator SoundLoop()
    {
        while (true)
        {
            QuillAudio.Play(WaveSound);
            yield return new WaitForSeconds(timeDelayLoop);
        }
    }
}
