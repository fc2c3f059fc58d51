namespace Nursery.Engine.Audio;

/// <summary>Equal-tempered pitches (Hz) of the bright register the game's jingles sit in.</summary>
public static class Notes
{
    public const double C5 = 523.25;
    public const double D5 = 587.33;
    public const double E5 = 659.26;
    public const double G5 = 783.99;
    public const double A5 = 880.00;
    public const double B5 = 987.77;
    public const double C6 = 1046.50;
    public const double D6 = 1174.66;
    public const double E6 = 1318.51;
    public const double G6 = 1567.98;
    public const double A6 = 1760.00;
    public const double C7 = 2093.00;
    public const double E7 = 2637.02;
}
