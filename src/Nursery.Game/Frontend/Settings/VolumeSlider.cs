/*
 * Converts between the slider's percent and the saved volume fraction, loading it on Refresh and
 * saving, applying and showing it on each slider change.
 */
using Nursery.Engine.UI;

namespace Nursery.Game.Frontend.Settings;

/// <summary>The master volume row: a slider from 0 to 100 % that is saved and heard as it moves.</summary>
public sealed class VolumeSlider : SettingsRow
{
    public Slider? m_Slider;

    /// <summary>The percentage beside the slider.</summary>
    public UILabel? m_Value;

    protected override void Awake() => m_Slider?.onValueChanged.AddListener(OnSliderChanged);

    protected override void OnDestroy()
    {
        if (m_Slider != null) m_Slider.onValueChanged.RemoveListener(OnSliderChanged);
    }

    public override void Refresh()
    {
        IsActive = true;
        float volume = SettingsPrefs.GetMasterVolume();
        // Set without notifying, so a refresh does not run OnSliderChanged and save again.
        m_Slider?.SetValueWithoutNotify(volume * SettingsPrefs.MaxVolumePercent);
        Show(volume);
    }

    void OnSliderChanged(float percent)
    {
        SettingsPrefs.SetMasterVolume(percent / SettingsPrefs.MaxVolumePercent);
        DisplaySettings.ApplyVolume();
        // Read back, so the label shows the stored volume.
        Show(SettingsPrefs.GetMasterVolume());
    }

    void Show(float volume)
    {
        // Rounds before the cast, which alone would cut 67.8 to 67 instead of 68.
        if (m_Value != null) m_Value.text = PercentText.Of((int)MathF.Round(volume * SettingsPrefs.MaxVolumePercent));
    }
}
