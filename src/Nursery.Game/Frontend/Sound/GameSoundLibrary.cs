using Nursery.Engine.Audio;

namespace Nursery.Game.Frontend.Sound;

/// <summary>
/// The synthesized clips, built once per process on first use and shared by every level (the
/// clips never change, and synthesizing them again on each level load would stall it).
/// </summary>
public static class GameSoundLibrary
{
    static readonly Lazy<SoundLibrary> Library = new(() => new SoundLibrary());

    public static SoundLibrary Shared => Library.Value;
}
