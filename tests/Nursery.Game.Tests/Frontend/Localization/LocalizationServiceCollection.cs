namespace Nursery.Game.Tests.Frontend.Localization;

/// <summary>Tests that drive the class-level translation service run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LocalizationServiceCollection
{
    public const string Name = "Localization service";
}
