using Nursery.Engine;
using Nursery.Engine.Input;

namespace Nursery.Game.Frontend.Localization;

/// <summary>
/// The development debugger's keys: L steps through the languages, O shows the longest texts.
/// Lives on its own object that survives level loads; development builds only.
/// </summary>
public sealed class LocalizationDebugKeys : Behaviour
{
    public const string ObjectName = "LocalizationDebugger";

    /// <summary>Called once by the app in a development build: enables the debugger and its key object in the current world.</summary>
    public static LocalizationDebugKeys Install()
    {
        Localization.EnableDebugger();
        var existing = FindObjectOfType<LocalizationDebugKeys>(includeInactive: true);
        if (existing is not null) return existing;
        var go = new GameObject(ObjectName);
        DontDestroyOnLoad(go);
        return go.AddComponent<LocalizationDebugKeys>();
    }

    protected override void Update()
    {
        var debugger = Localization.Debugger;
        if (debugger is null) return;
        if (GameInput.GetKeyDown(Key.L)) debugger.CycleLanguage();
        if (GameInput.GetKeyDown(Key.O)) debugger.ShowLongestStrings();
    }
}
