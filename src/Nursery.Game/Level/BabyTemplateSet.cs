using Nursery.Engine;
using Nursery.Game.Babies;
using Nursery.Game.Parents;

namespace Nursery.Game.Level;

/// <summary>
/// The children and parents the level build made: the scene's baby template (what each spot
/// gets), the occupants of the universe's rooms (also stored as each room's <c>BabyPrefab</c>),
/// a parent template, and the skin manager.
/// </summary>
public sealed class BabyTemplateSet
{
    /// <summary>The plain baby every spot holds (replaced by the room's occupant while universes are on).</summary>
    public BabyController Baby = null!;
    /// <summary>Occupant templates of each room of the universe the level is dressed as (null where none).</summary>
    public BabyController?[] RoomOccupants = new BabyController?[LevelLayout.RoomCount];
    /// <summary>A parent as the rooms' parent lists hold them (for staged arrivals).</summary>
    public ParentController Parent = null!;
    public RandomBabySkinManager SkinManager = null!;
    /// <summary>Per room, the parents made for baby numbers 0 to 19 (inactive until called).</summary>
    public ParentController[][] Parents = new ParentController[LevelLayout.RoomCount][];

    /// <summary>
    /// Puts a copy of the baby template (or of <paramref name="occupant"/>, the room's universe
    /// occupant, at the baby's scale) on a spot, at the spot's origin; the spot finds it, hides it
    /// and sends it in. The nursery step calls it after the spot's own children.
    /// </summary>
    public BabyController AddBaby(Transform spot, GameObject? occupant = null)
    {
        var go = EngineObject.Instantiate(occupant ?? Baby.gameObject, spot);
        if (occupant is null) go.name = Baby.gameObject.name;
        else go.transform.localScale = Baby.transform.localScale;
        go.transform.localPosition = System.Numerics.Vector3.Zero;
        return go.GetComponent<BabyController>()!;
    }
}
