/*
 * Exercises the two label components, TextTranslation and Translator, and the debug keys against
 * the static Localization service. The constructor loads a small table in English. Each test then
 * builds label objects in its own world, runs frames or changes the language, and reads the text
 * the label ends up with. Dispose takes the objects and the world away again before the fixture
 * cleans up.
 */
using Nursery.Engine;
using Nursery.Engine.Input;
using Nursery.Engine.Rendering;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Tests.Frontend.Localization;

using Localization = Nursery.Game.Frontend.Localization.Localization;

/// <summary>
/// Localization is static, and xUnit does not run tests of one collection in parallel, so no other
/// test of the collection changes the language midway.
/// </summary>
[Collection(LocalizationServiceCollection.Name)]
public sealed class TranslatedLabelTests : LocalizationServiceFixture
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this world is already current when
    /// Localization is initialised.
    /// </summary>
    readonly World _world = new World().MakeCurrent();

    public TranslatedLabelTests() => Localization.Initialize(SmallTable(), Culture("en-US"));

    public override void Dispose()
    {
        // labels left in a current world would be retranslated by the next test on this thread
        foreach (var root in _world.RootObjects.ToList()) EngineObject.DestroyImmediate(root.gameObject);
        World.Current = null!;
        base.Dispose();
    }

    void Frame() => _world.RunFrame(1f / 60f);

    /// <summary>
    /// The key is set after AddComponent, which is early enough because Translator first reads it
    /// at its start, in the next Frame. Until then the label is empty.
    /// </summary>
    static T Labelled<T>(string name, string key) where T : Component, new()
    {
        var go = new GameObject(name);
        go.AddComponent<T>();
        var translator = go.AddComponent<Translator>();
        translator.key = key;
        return go.GetComponent<T>()!;
    }

    [Fact]
    public void TextTranslation_shows_its_key_when_enabled_and_follows_language_changes_while_enabled()
    {
        var go = new GameObject("ClaimText");
        var label = go.AddComponent<UILabel>();
        var translation = go.AddComponent<TextTranslation>();
        translation.TranslationKey = "Claim";
        // The component was enabled before it had its key, so it is switched off and on to make it
        // translate with the key in place.
        translation.enabled = false;
        translation.enabled = true;
        Assert.Equal("Claim", label.text);

        Localization.SetLanguage("FR");
        Assert.Equal("Récupérer", label.text);

        go.SetActive(false);
        Localization.SetLanguage("EN");
        // An inactive label misses the change to English and keeps its French text until it is
        // activated again.
        Assert.Equal("Récupérer", label.text);

        go.SetActive(true);
        Assert.Equal("Claim", label.text);
    }

    [Fact]
    public void Translator_translates_at_start_and_on_every_retranslation_of_the_world()
    {
        var label = Labelled<WorldLabel>("Price", "Claim");
        Assert.Equal("", label.text);

        Frame();
        Assert.Equal("Claim", label.text);

        Localization.SetLanguage("fr");
        Assert.Equal("Récupérer", label.text);
        Assert.Equal(1, TranslatedLabels.Of(_world).Count);

        EngineObject.DestroyImmediate(label.gameObject);
        // Destroying the label must also take it off the world's list, or later retranslations
        // would still reach it.
        Assert.Equal(0, TranslatedLabels.Of(_world).Count);
    }

    [Fact]
    public void Translator_retranslates_on_enable_only_when_asked()
    {
        var label = Labelled<UILabel>("Title", "Claim");
        var translator = label.GetComponent<Translator>()!;
        // Switched off before the first Frame, since the start happens only once.
        translator._atStart = false;
        Frame();
        Assert.Equal("", label.text);

        translator._onEnable = true;
        translator.enabled = false;
        translator.enabled = true;
        Assert.Equal("Claim", label.text);
    }

    /// <summary>
    /// The vertical part of the anchor is kept and only the horizontal part changes: UpperCenter
    /// becomes UpperRight for HE, LowerRight becomes LowerLeft for EN.
    /// </summary>
    [Theory]
    [InlineData("HE", TextAnchor.UpperCenter, TextAnchor.UpperRight, LabelAlignment.Right, true)]
    [InlineData("EN", TextAnchor.LowerRight, TextAnchor.LowerLeft, LabelAlignment.Left, false)]
    [InlineData("AR", TextAnchor.MiddleCenter, TextAnchor.MiddleLeft, LabelAlignment.Left, false)]
    public void UpdateRightToLeft_aligns_to_the_reading_side(string code, TextAnchor before, TextAnchor after, LabelAlignment worldAlignment, bool rightToLeft)
    {
        var go = new GameObject("Both");
        var ui = go.AddComponent<UILabel>();
        var world = go.AddComponent<WorldLabel>();
        ui.alignment = before;
        var translator = go.AddComponent<Translator>();
        Localization.SetLanguage(code);

        translator.UpdateRightToLeft();

        Assert.Equal(after, ui.alignment);
        Assert.Equal(rightToLeft, ui.rightToLeft);
        Assert.Equal(worldAlignment, world.alignment);
        Assert.Equal(rightToLeft, world.rightToLeft);
    }

    [Fact]
    public void Debug_keys_L_steps_the_language_and_O_shows_the_longest_texts()
    {
        var label = Labelled<UILabel>("Wide", "Wide");
        var keys = LocalizationDebugKeys.Install();
        Assert.Same(keys, LocalizationDebugKeys.Install());
        Frame();

        Press(Key.O);
        Assert.Equal("mmm", label.text);

        Press(Key.L);
        Press(Key.L);
        Assert.Equal("FR", Localization.LanguageCode);
        // Stepping the language has ended the longest-text mode, so the "mmm" checked next comes
        // from an ordinary translation.
        Assert.False(Localization.Debugger!.longestStringMode);
        Assert.Equal("mmm", label.text);
    }

    /// <summary>
    /// Holds the key for one frame and releases it for another, so that two calls in a row count as
    /// two presses and not one long one.
    /// </summary>
    void Press(Key key)
    {
        _world.Input.FeedKey(key, true);
        Frame();
        _world.Input.FeedKey(key, false);
        Frame();
    }
}
