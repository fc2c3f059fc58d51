using Nursery.Engine;

namespace Nursery.Game.Bots;

/// <summary>
/// Which spot a bot looks at next: the following active child of the room's spot list, in
/// scene order, wrapping after the last. One pass at most, so a room with no active spot (or
/// no spot at all) never holds the frame; the bot simply tries again at its next look.
/// </summary>
public static class BotSpotSearch
{
    /// <summary>
    /// The first active child after <paramref name="index"/> (wrapping, the child at
    /// <paramref name="index"/> itself last); with none active, the child right after it; 0 with no
    /// children.
    /// </summary>
    public static int NextActive(Transform? spotList, int index)
    {
        int n = spotList?.childCount ?? 0;
        if (n == 0) return 0;
        int start = ((index % n) + n) % n;
        for (int step = 1; step <= n; step++)
        {
            int i = (start + step) % n;
            if (spotList!.GetChild(i).gameObject.activeSelf) return i;
        }
        return (start + 1) % n;
    }
}
