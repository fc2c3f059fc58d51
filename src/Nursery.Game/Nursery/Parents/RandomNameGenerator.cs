using Nursery.Engine;

namespace Nursery.Game.Parents;

/// <summary>The names shown for the assistant nurses one may hire.</summary>
public static class RandomNameGenerator
{
    public static readonly IReadOnlyList<string> GirlNames =
    [
        "Manuella", "Vivienne", "Bentley", "Kobie", "Bradshaw", "Caris", "Mia", "Crouch", "Conall", "Hancock",
        "Ashton", "Alyx", "Vasquez", "Chloe-Ann", "Willow", "Euan", "Zunairah", "Carina", "Evie", "Jai",
        "Lara", "Mcgee", "Libby", "Aleesha", "Misty", "Mckinney", "Zahrah", "Alison", "Tina", "Piper",
        "Sidrah", "Ayva", "Fletcher", "Erika", "Clementine", "Rosario", "Page", "Lillie-Rose", "Renesmee", "Yu",
        "Keith", "Brenda", "Keller", "Marisa", "Aguilar", "Eshal", "Shea", "Effie", "Aisling", "Ayse",
    ];

    /// <summary>One of <see cref="GirlNames"/>, chosen uniformly (the hiring of assistants names its candidates with it).</summary>
    public static string GetRandomGirlName() => GirlNames[Rand.Range(0, GirlNames.Count)];
}
