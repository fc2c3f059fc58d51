using System.Globalization;

namespace Nursery.Game.Frontend.Settings;

/// <summary>"80 %" texts of the settings rows, made once per value so a dragged slider allocates nothing.</summary>
public static class PercentText
{
    static readonly string[] Texts = Enumerable.Range(0, 201).Select(p => p.ToString(CultureInfo.InvariantCulture) + " %").ToArray();

    public static string Of(int percent) => Texts[Math.Clamp(percent, 0, Texts.Length - 1)];
}
