namespace Nursery.Game.Nurse;

/// <summary>
/// Which room the nurse stands in, by her x. The bands leave gaps over the walls between
/// rooms; standing in a gap keeps the room she came from, so the index never flickers in a doorway.
/// </summary>
public static class RoomBands
{
    public static int Detect(float x, int previous)
    {
        if (x < 5f) return 0;
        if (x > 6f && x < 19f) return 1;
        if (x > 20f && x < 32f) return 2;
        if (x > 33f) return 3;
        return previous;
    }
}
