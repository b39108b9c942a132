namespace Farmstead.Engine.Platform;

/// <summary>An advertising SDK: the consent steps, start-up, and loading adverts by unit id. Every answer comes later, on the main thread.</summary>
public interface IAdvertProvider
{
    /// <summary>Asks for the latest consent information; done gets null on success, or the error.</summary>
    void RequestConsentUpdate(AdvertConsentRequest request, Action<AdvertError?> done);

    /// <summary>Shows the consent form when the user must still answer it; done gets null, or the form's error.</summary>
    void LoadAndShowConsentFormIfRequired(Action<AdvertError?> done);

    /// <summary>True when the consent given allows adverts to be requested.</summary>
    bool CanRequestAds { get; }

    /// <summary>Starts the SDK; ready is called once adverts can be loaded.</summary>
    void Initialize(Action ready);

    /// <summary>Loads an advert of the kind for the unit; exactly one of loaded and failed is called.</summary>
    void Load(AdvertKind kind, string unitId, Action<IAdvert> loaded, Action<AdvertError> failed);
}
