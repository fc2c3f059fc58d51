namespace Nursery.Engine.Audio;

/// <summary>Which output of a tone's filter is heard.</summary>
public enum FilterMode
{
    None,
    LowPass,
    BandPass,
    HighPass,
}
