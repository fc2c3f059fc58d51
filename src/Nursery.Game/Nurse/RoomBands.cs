using Nursery.Game.Level;

namespace Nursery.Game.Nurse;

/// <summary>
/// Which room the nurse stands in, by her x. The bands leave gaps over the walls between
/// rooms (<see cref="LevelLayout.RoomBandGaps"/>); standing in a gap keeps the room she came
/// from, so the index never flickers in a doorway.
/// </summary>
public static class RoomBands
{
    /// <summary>Called by the nurse every frame with her x and the room she was in.</summary>
    public static int Detect(float x, int previous)
    {
        var gaps = LevelLayout.RoomBandGaps;
        for (int room = 0; room <= gaps.Length; room++)
        {
            bool pastLeft = room == 0 || x > gaps[room - 1].Max;
            bool beforeRight = room == gaps.Length || x < gaps[room].Min;
            if (pastLeft && beforeRight) return room;
        }
        return previous;
    }
}
