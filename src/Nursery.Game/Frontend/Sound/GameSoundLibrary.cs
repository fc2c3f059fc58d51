namespace Nursery.Game.Frontend.Sound;

/// <summary>
/// The synthesized clips, built once per process and shared by every level (the clips never
/// change, and synthesizing them again on each level load would stall it). The loading screen
/// synthesizes them one a frame (<see cref="PrepareNext"/>), so the frame that builds the level
/// finds them ready; whatever is left is made on the first use of <see cref="Shared"/>.
/// </summary>
public static class GameSoundLibrary
{
    static readonly ClipPreparation Clips = new(SoundLibrary.GameRecipes);

    /// <summary>True once every clip is synthesized.</summary>
    public static bool IsReady => Clips.IsReady;

    /// <summary>Synthesizes the next clip not made yet; true once all are made. The loading screen calls it once a frame.</summary>
    public static bool PrepareNext() => Clips.PrepareNext();

    public static SoundLibrary Shared => Clips.Library;
}
