using System.Globalization;
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Localization;

using Localization = Nursery.Game.Frontend.Localization.Localization;

/// <summary>Base of the service tests: captures the service's log lines and restores the real table afterwards.</summary>
public abstract class LocalizationServiceFixture : IDisposable
{
    protected readonly List<string> Logged = new();
    readonly Action<string> _previousWarn;

    protected LocalizationServiceFixture()
    {
        // re-translating must not reach the labels of a level another test left current on this
        // thread (a test that made its own world first keeps it)
        if (Nursery.Engine.World.HasCurrent && Nursery.Engine.World.Current.RootObjects.Any()) Nursery.Engine.World.Current = null!;
        _previousWarn = Localization.Warn;
        Localization.Warn = Logged.Add;
    }

    public virtual void Dispose()
    {
        Localization.Warn = _previousWarn;
        // later users of the service get the shipped table in English again
        Localization.Initialize(LocalizationIO.FromDirectory(RealAssets.LocalizationDirectory), CultureInfo.InvariantCulture);
    }

    /// <summary>A small table: EN and FR (FR optional), with the quest format text.</summary>
    protected static LocalizationIO SmallTable(bool withFrench = true)
    {
        string[] codes = withFrench ? ["EN", "FR", "HE", "ar"] : ["EN", "HE", "ar"];
        string[] Texts(string en, string fr, string he, string ar) => withFrench ? [en, fr, he, ar] : [en, he, ar];
        var sheet = new LocalizationSheet("Main", codes,
            new LocalizationRow("Quest1", Texts("Serve {0} babies", "Occupe-toi de {0} bébés", "לטפל ב-{0} תינוקות", "اعتنِ بالأطفال: {0}")),
            new LocalizationRow("Claim", Texts("Claim", "Récupérer", "קבלה", "استلام")),
            new LocalizationRow("Wide", Texts("Will", "mmm", "iiiiiiii", "max")));
        return LocalizationIO.FromData(new LocalizationData { selectedSheetIndex = 0, sheetVersions = { sheet } });
    }

    protected static CultureInfo Culture(string name) => CultureInfo.GetCultureInfo(name);
}
