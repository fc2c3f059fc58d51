namespace Nursery.Game.Plates;

/// <summary>
/// What tells the bottle plate from the diaper plate besides its station and worker: where the
/// room's worker level is saved, and the interstitial placement asked for when a level is paid.
/// </summary>
/// <param name="SavedLevel">The room's saved worker level of the plate's kind, as stored.</param>
/// <param name="AddSavedLevel">Adds levels to it.</param>
/// <param name="SetSavedLevel">Writes it.</param>
public sealed record StationPlateKind(
    string Placement,
    Func<int, int> SavedLevel,
    Action<int, int> AddSavedLevel,
    Action<int, int> SetSavedLevel);
