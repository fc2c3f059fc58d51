using Nursery.Engine.Rendering;

namespace Nursery.Game.Staff.Hiring;

/// <summary>
/// One look a candidate assistant can wear: <see cref="Mat"/> dresses her body (at the hiring spot
/// and, once hired, on her bot), <see cref="Icon"/> is the portrait's icon, painted in the
/// material's colour on the candidate card.
/// </summary>
public sealed record NurseVisualData(Material Mat, string Icon);
