namespace Nursery.Game.Sdk;

/// <summary>One ad asked of the SDK, as the debug panel and tests see it.</summary>
public sealed record AdRequest(HouseAdKind Kind, string Placement, bool IgnoreConditions, float RealTime);
