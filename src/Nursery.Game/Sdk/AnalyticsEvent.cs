namespace Nursery.Game.Sdk;

/// <summary>One recorded analytics event, as written to analytics.jsonl.</summary>
public sealed record AnalyticsEvent(
    string Name,
    IReadOnlyDictionary<string, object>? Properties,
    string? Type,
    IReadOnlyList<AnalyticsProvider> Providers,
    IReadOnlyDictionary<string, object>? Context,
    DateTime TimeUtc);
