namespace Nursery.Game.Frontend.Haptics;

/// <summary>
/// Where vibrations go. A host with a vibration motor may set its own in the world's services;
/// otherwise the haptic manager uses a <see cref="RecordingHapticsOutput"/>.
/// </summary>
public interface IHapticsOutput
{
    /// <summary>Plays the pattern once, cutting short any pattern still playing.</summary>
    void Play(HapticPattern pattern);
}
