namespace Nursery.Game.Sdk;

/// <summary>Analytics back ends an event is sent to.</summary>
public enum AnalyticsProvider
{
    /// <summary>The outside game-analytics service.</summary>
    GameAnalytics,

    /// <summary>The SDK's own analytics.</summary>
    Tessaly,
}
