namespace Farmstead.Engine.Platform;

/// <summary>
/// The test double of an advertising SDK: it answers at once, fills or not as told, records every load, and
/// hands the advert being shown to the test, which plays its events.
/// </summary>
public sealed class FakeAdvertProvider : IAdvertProvider
{
    private readonly List<(AdvertKind Kind, string UnitId)> _loads = new();
    private readonly List<FakeAdvert> _shown = new();

    /// <summary>Loads give an advert when true, and fail with no fill when false.</summary>
    public bool Fill { get; set; } = true;

    /// <summary>The consent update's answer; null succeeds.</summary>
    public AdvertError? ConsentError { get; set; }

    /// <summary>The consent form's answer; null succeeds.</summary>
    public AdvertError? FormError { get; set; }

    public bool CanRequestAds { get; set; } = true;

    /// <summary>Start the SDK has been asked for.</summary>
    public int Initializations { get; private set; }

    public AdvertConsentRequest? LastConsentRequest { get; private set; }

    /// <summary>Every load asked for, oldest first.</summary>
    public IReadOnlyList<(AdvertKind Kind, string UnitId)> Loads => _loads;

    /// <summary>Every advert shown, oldest first.</summary>
    public IReadOnlyList<FakeAdvert> Shown => _shown;

    /// <summary>The advert shown last, or null.</summary>
    public FakeAdvert? Showing => _shown.Count > 0 ? _shown[^1] : null;

    /// <summary>Loads asked for of one kind.</summary>
    public int LoadsOf(AdvertKind kind) => _loads.Count(l => l.Kind == kind);

    public void RequestConsentUpdate(AdvertConsentRequest request, Action<AdvertError?> done)
    {
        LastConsentRequest = request;
        done(ConsentError);
    }

    public void LoadAndShowConsentFormIfRequired(Action<AdvertError?> done) => done(FormError);

    public void Initialize(Action ready)
    {
        Initializations++;
        ready();
    }

    public void Load(AdvertKind kind, string unitId, Action<IAdvert> loaded, Action<AdvertError> failed)
    {
        _loads.Add((kind, unitId));
        if (Fill) loaded(new FakeAdvert(this, kind, unitId));
        else failed(AdvertError.NoFill);
    }

    internal void Showed(FakeAdvert advert) => _shown.Add(advert);
}
