namespace Farmstead.Engine.Platform;

/// <summary>What one shown advert earned, as the SDK reports it: a currency code and millionths of its unit.</summary>
public readonly record struct AdvertValue(string CurrencyCode, long ValueMicros)
{
    /// <summary>The value in whole currency units (micros divided by a million).</summary>
    public double Units => ValueMicros / 1_000_000.0;
}
