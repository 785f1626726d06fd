namespace Vorlan.Platform;

/// <param name="Retries">Further attempts after the first has failed.</param>
/// <param name="StallSeconds">How long an attempt may go without a byte.</param>
internal readonly record struct FetchLimits(int Retries, float StallSeconds)
{
    /// <summary>For a bundle that a load finds missing: somebody is waiting, so each URL gets one short chance.</summary>
    public static FetchLimits OnDemand => new(Retries: 1, StallSeconds: 15);
}
