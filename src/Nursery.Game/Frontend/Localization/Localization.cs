using System.Globalization;
using Nursery.Engine;
using Nursery.Game.Core;

namespace Nursery.Game.Frontend.Localization;

/// <summary>
/// The game's translation service. Loads the table once (on first use of any member), picks the
/// device language and answers <see cref="GetTranslation"/> for every subsystem. Main thread only.
/// </summary>
/// <remarks>
/// Code in another <c>Nursery.Game.Frontend.*</c> namespace sees the namespace
/// <c>Localization</c> before this class; write
/// <c>using Localization = Nursery.Game.Frontend.Localization.Localization;</c> below its
/// namespace line.
/// </remarks>
public static class Localization
{
    public const string DefaultLanguage = LocalizationSet.FallbackLanguage;
    public const string NoDatasetMessage = "No valid Localization dataset could be load.";
    const string MissingKeyFormat = "Key: <color=cyan>{0}</color> doesn't exist.";
    const string UnknownDeviceLanguageFormat = "{0} is not defined in the localization registry. Switching to English as default.";

    static string _languageCode = DefaultLanguage;
    static string _deviceLanguageCode = DefaultLanguage;
    static string[] _languageCodes = [];
    static string[] _translationKeys = [];
    // replaced whole, never edited in place: a reader on another thread sees the old keys or the new
    static HashSet<string> _keyLookup = new(StringComparer.Ordinal);
    static readonly object InitGate = new();
    static LocalizationSet? _set;
    static LocalizationIO? _io;
    static LocalizationDebugger? _debugger;
    static bool _initialized;
    static bool _exitHooked;

    /// <summary>Overrides the chosen language while set (the development debugger's L key).</summary>
    public static string? forcedLanguage;

    /// <summary>Raised after every re-translation; label components re-read their texts on it.</summary>
    public static event Action? languageChanged;

    /// <summary>Where the service's log lines go; tests capture them here.</summary>
    internal static Action<string> Warn = Log.Warn;

    /// <summary>The forced code if set, else the chosen one (upper case).</summary>
    public static string LanguageCode
    {
        get
        {
            EnsureInitialized();
            return forcedLanguage ?? _languageCode;
        }
    }

    /// <summary>The code the device language maps to, after the fallback to English.</summary>
    public static string DeviceLanguageCode
    {
        get
        {
            EnsureInitialized();
            return _deviceLanguageCode;
        }
    }

    /// <summary>True exactly for Hebrew: labels then align right and run right to left.</summary>
    public static bool IsRightToLeftLanguage => LanguageCode == "HE";

    /// <summary>A set was built from a sheet.</summary>
    public static bool IsValid
    {
        get
        {
            EnsureInitialized();
            return _set is not null;
        }
    }

    public static IReadOnlyList<string> LanguageCodes
    {
        get
        {
            EnsureInitialized();
            return _languageCodes;
        }
    }

    /// <summary>The selected sheet's keys in row order.</summary>
    public static IReadOnlyList<string> TranslationKeys
    {
        get
        {
            EnsureInitialized();
            return _translationKeys;
        }
    }

    public static LocalizationSet? Set
    {
        get
        {
            EnsureInitialized();
            return _set;
        }
    }

    /// <summary>The dataset holder; selecting another sheet rebuilds the set and re-translates.</summary>
    public static LocalizationIO IO
    {
        get
        {
            EnsureInitialized();
            return _io!;
        }
    }

    /// <summary>The development debugger, when one was enabled.</summary>
    public static LocalizationDebugger? Debugger => _debugger;

    /// <summary>
    /// Starts (or restarts) the service on a dataset and a device culture. The first use of any
    /// member does this with the game's assets and the OS language; tests and tools call it directly.
    /// </summary>
    public static void Initialize(LocalizationIO io, CultureInfo deviceCulture)
    {
        lock (InitGate)
        {
            try { Start(io, deviceCulture); }
            finally { _initialized = true; }
        }
    }

    // the members it reaches find the service started on this thread (the gate is held) and
    // other threads wait at the gate until it is
    static void Start(LocalizationIO io, CultureInfo deviceCulture)
    {
        if (_io is not null) _io.sheetChanged -= OnSheetChanged;
        _io = io;
        _languageCode = DefaultLanguage;
        _deviceLanguageCode = DefaultLanguage;
        forcedLanguage = null;
        _debugger = null;
        io.sheetChanged += OnSheetChanged;

        Mount();
        if (_set is null)
        {
            string reason = io.LoadProblem ?? "no sheet is selected";
            Warn($"{NoDatasetMessage} (LocData: {reason})");
            return;
        }

        _deviceLanguageCode = ResolveDeviceLanguage(deviceCulture);
        _languageCode = _deviceLanguageCode;
        TranslateAll();
        HookExit();
    }

    /// <summary>
    /// The text of <paramref name="key"/> in <paramref name="languageCode"/>, or in
    /// <see cref="LanguageCode"/> when none is given. A key the table lacks is logged and gives
    /// the empty text. <paramref name="logError"/> changes nothing: a missing key is always logged.
    /// </summary>
    public static string GetTranslation(string key, string? languageCode = null, bool logError = true)
    {
        EnsureInitialized();
        if (key is null || !_keyLookup.Contains(key))
        {
            Warn(string.Format(MissingKeyFormat, key));
            return "";
        }
        if (_debugger is { longestStringMode: true }) return GetLongestString(key);
        return _set!.Translate(key, string.IsNullOrEmpty(languageCode) ? LanguageCode : languageCode);
    }

    public static bool KeyExist(string key)
    {
        EnsureInitialized();
        return key is not null && _keyLookup.Contains(key);
    }

    /// <summary>Chooses the language and re-translates every label.</summary>
    public static void SetLanguage(string langCode)
    {
        EnsureInitialized();
        _languageCode = LocalizationSet.NormalizeCode(langCode ?? "");
        TranslateAll();
    }

    /// <summary>
    /// The app's --lang option: a table code ("FR", "zh-tw") or a locale name ("pt_BR").
    /// Null or blank goes back to the device language; an unknown code is logged and the device
    /// language is kept.
    /// </summary>
    public static void OverrideLanguage(string? code)
    {
        EnsureInitialized();
        if (string.IsNullOrWhiteSpace(code))
        {
            SetLanguage(_deviceLanguageCode);
            return;
        }
        string? known = KnownCodeFor(code);
        if (known is null)
            Warn($"{LocalizationSet.NormalizeCode(code)} is not defined in the localization registry. Keeping the device language {_deviceLanguageCode}.");
        SetLanguage(known ?? _deviceLanguageCode);
    }

    /// <summary>Every enabled translated label of the running world re-reads its text; then <see cref="languageChanged"/>.</summary>
    public static void TranslateAll()
    {
        EnsureInitialized();
        if (World.HasCurrent)
        {
            TranslatedLabels.Of(World.Current).RetranslateAll();
            LayoutDirection.Apply(World.Current);
        }
        languageChanged?.Invoke();
    }

    /// <summary>Over all languages, the translation with the largest rough length; the first wins a tie.</summary>
    public static string GetLongestString(string key)
    {
        EnsureInitialized();
        string longest = "";
        int best = -1;
        if (_set is null) return longest;
        foreach (var code in _languageCodes)
        {
            var registry = _set.GetRegistry(code);
            if (registry is null || !registry.TryGetTranslation(key, out var text)) continue;
            int length = RoughLength(text);
            if (length > best)
            {
                best = length;
                longest = text;
            }
        }
        return longest;
    }

    /// <summary>A width estimate: 4 for M, W, m, w; 1 for I, i, l; 2 for any other character.</summary>
    public static int RoughLength(string text)
    {
        int sum = 0;
        foreach (char c in text)
            sum += c switch
            {
                'M' or 'W' or 'm' or 'w' => 4,
                'I' or 'i' or 'l' => 1,
                _ => 2,
            };
        return sum;
    }

    /// <summary>Creates the development debugger (development builds only; the app calls this with --dev).</summary>
    public static LocalizationDebugger EnableDebugger()
    {
        EnsureInitialized();
        return _debugger ??= new LocalizationDebugger();
    }

    /// <summary>Clean-up at application exit: disposes the set and clears codes and keys.</summary>
    public static void Shutdown()
    {
        _set?.Dispose();
        _set = null;
        _languageCodes = [];
        _translationKeys = [];
        _keyLookup = new HashSet<string>(StringComparer.Ordinal);
    }

    static void EnsureInitialized()
    {
        if (Volatile.Read(ref _initialized) || Monitor.IsEntered(InitGate)) return;
        lock (InitGate)
        {
            if (!_initialized) Initialize(LocalizationIO.FromDirectory(AssetPaths.Localization), DeviceLanguage.Current());
        }
    }

    static void OnSheetChanged()
    {
        Mount();
        TranslateAll();
    }

    // rebuilds codes, keys and set from the selected sheet
    static void Mount()
    {
        _io!.SetupSheet(out var codes, out var keys, out var set, Warn);
        _set?.Dispose();
        _set = set;
        _languageCodes = codes;
        _translationKeys = keys;
        _keyLookup = new HashSet<string>(keys, StringComparer.Ordinal);
    }

    static string ResolveDeviceLanguage(CultureInfo culture)
    {
        string code = DeviceLanguage.CodeFor(culture);
        if (_set!.HasLanguage(code)) return code;
        Warn(string.Format(UnknownDeviceLanguageFormat, code));
        return DefaultLanguage;
    }

    // a code of the set, or the code a locale name maps to; null when neither is known
    static string? KnownCodeFor(string code)
    {
        if (_set is null) return null;
        string normalized = LocalizationSet.NormalizeCode(code);
        if (_set.HasLanguage(normalized)) return normalized;
        var culture = DeviceLanguage.FromLocaleName(code);
        if (culture is null) return null;
        string mapped = DeviceLanguage.CodeFor(culture);
        // every unknown language maps to English, so only a real English locale may land there
        bool english = culture.TwoLetterISOLanguageName == "en";
        return _set.HasLanguage(mapped) && (mapped != DefaultLanguage || english) ? mapped : null;
    }

    static void HookExit()
    {
        if (_exitHooked) return;
        _exitHooked = true;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Shutdown();
    }
}
