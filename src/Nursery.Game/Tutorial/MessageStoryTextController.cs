using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Frontend.Localization;

namespace Nursery.Game.Tutorial;

/// <summary>
/// Types one story page's text into its label: after a first pause of <see cref="StartDelay"/>
/// seconds, one more character every frame. The text is the translation of "Story" and the page
/// number, read when the page first shows and again when the language changes.
/// </summary>
/// <remarks>Every prefix of the text is made once, so typing allocates nothing per frame.</remarks>
public sealed class MessageStoryTextController : Behaviour, ITranslatedLabel
{
    public const string KeyPrefix = "Story";
    /// <summary>Seconds before the first character.</summary>
    public const float StartDelay = 0.5f;

    /// <summary>The page number (1 to 4).</summary>
    public int story = 1;
    public string text = "";
    public string currentText = "";
    /// <summary>The next character to type.</summary>
    public int index;
    /// <summary>Seconds since typing began (never reset).</summary>
    public float delayCounter;
    public UILabel? label;

    string[] _prefixes = [""];

    /// <summary>True once the whole text shows.</summary>
    public bool IsComplete => index >= text.Length;

    protected override void Start()
    {
        label ??= GetComponent<UILabel>();
        Retranslate();
        currentText = "";
        if (label is not null) label.text = "";
    }

    protected override void OnEnable()
    {
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Add(this);
    }

    protected override void OnDisable()
    {
        if (World.HasCurrent) TranslatedLabels.Of(World.Current).Remove(this);
    }

    /// <summary>Reads the page's text in the current language; what was typed so far stays typed.</summary>
    public void Retranslate()
    {
        text = Localization.GetTranslation(KeyPrefix + story);
        _prefixes = new string[text.Length + 1];
        for (int i = 0; i <= text.Length; i++) _prefixes[i] = text[..i];
        index = Math.Min(index, text.Length);
        currentText = _prefixes[index];
        if (label is null) return;
        label.rightToLeft = Localization.IsRightToLeftLanguage;
        label.text = currentText;
    }

    protected override void Update()
    {
        if (index >= text.Length) return;
        delayCounter += Time.deltaTime;
        if (delayCounter < StartDelay) return;
        index++;
        currentText = _prefixes[index];
        if (label is not null) label.text = currentText;
    }
}
