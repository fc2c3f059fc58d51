using System.Numerics;

namespace Nursery.Game.Core;

/// <summary>A hired assistant under a room's "AssistantBotList"; the nurse bot implements it.</summary>
public interface IRoomBot
{
    /// <summary>
    /// Plays the appear effect at <paramref name="position"/> the first time the bot is unlocked
    /// (later calls do nothing) and, when asked, walks it to its place afterwards.
    /// </summary>
    void UnlockFx(Vector3 position, bool moveToDestination);
}
