using System.Numerics;
using Nursery.Engine;
using Nursery.Game.Nurse;
using Nursery.Game.Rooms;

namespace Nursery.Game.Level;

/// <summary>
/// The room creators' step: a <see cref="CreateRoomController"/> with its trigger on each creator
/// place the environment step made, wired to the room list, the confetti and the nurse.
/// </summary>
public static class RoomCreatorBuilder
{
    /// <summary>Trigger box of a creator pad: its square, a little raised.</summary>
    public static readonly Vector3 PadContact = new(1.6f, 1.2f, 1.6f);

    /// <summary>The creators show once the tutorial is over (its last step).</summary>
    public static readonly int ShowFromStep = RoomCreatorRules.TutorialStepShow;

    public static void Build(LevelContext ctx)
    {
        var confetti = NurseryBuilder.LastTemplates?.ConfettiFx;
        var nurse = ctx.Nurse?.GetComponent<NurseController>();
        foreach (var place in ctx.RoomCreatorPlaces)
        {
            if (place is null) continue;
            var box = place.gameObject.AddComponent<BoxCollider>();
            box.size = PadContact;
            box.center = new Vector3(0f, PadContact.Y * 0.5f, 0f);
            box.isTrigger = true;
            var creator = place.gameObject.AddComponent<CreateRoomController>();
            creator.roomList = ctx.RoomList;
            creator.confettiFx = confetti;
            creator.levelNurse = nurse;
            creator.tutorialStepShow = ShowFromStep;
        }
    }
}
