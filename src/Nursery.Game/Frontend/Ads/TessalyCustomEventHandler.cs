using Nursery.Game.Sdk;

namespace Nursery.Game.Frontend.Ads;

/// <summary>The one gateway for the game's custom analytics events.</summary>
public static class TessalyCustomEventHandler
{
    /// <summary>Where every event goes, in this order: the game-analytics service, then the SDK's own analytics.</summary>
    public static readonly IReadOnlyList<AnalyticsProvider> _providers =
        new[] { AnalyticsProvider.GameAnalytics, AnalyticsProvider.Tessaly };

    /// <summary>Records an event. The game passes properties only where an event has them, and never a type or context.</summary>
    public static void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, object>? eventProperties = null,
        string? type = null, IReadOnlyDictionary<string, object>? eventContextProperties = null) =>
        Tessaly.TrackCustomEvent(eventName, eventProperties, type, _providers, eventContextProperties);
}
