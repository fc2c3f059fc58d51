using System.Globalization;
using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Core;
using Nursery.Game.Sdk;

namespace Nursery.Game.Nurse;

/// <summary>
/// The speed test panel: a slider for the nurse's speed and a switch between the control
/// schemes. Only the faster-player test shows it, and only in developer runs (--dev).
/// </summary>
public sealed class SpeedSlider : Behaviour
{
    public Slider? slider;
    public UILabel? valueLabel;
    public Toggle? newControlsToggle;
    public NurseController? nurseController;

    protected override void Awake()
    {
        bool dev = World.Current.Services.Get<LaunchOptions>()?.Dev ?? false;
        if (!RemoteConfigsLoader.ABTestRemoteConfig.FasterPlayer || !dev) gameObject.SetActive(false);
    }

    protected override void Start()
    {
        var nurse = Nurse;
        if (slider is not null)
        {
            if (nurse is not null) slider.SetValueWithoutNotify(nurse.CurrentSpeed / 2f);
            slider.onValueChanged.AddListener(_ => OnSliderChanged());
        }
        newControlsToggle?.SetIsOnWithoutNotify(RemoteConfigsLoader.ABTestRemoteConfig.BetterControls);
        newControlsToggle?.onValueChanged.AddListener(_ => OnNewControlsClicked());
        ShowValue();
    }

    NurseController? Nurse => nurseController ??= NurseController.Instance;

    /// <summary>The nurse's speed becomes twice the slider value.</summary>
    public void OnSliderChanged()
    {
        if (slider is null || Nurse is not { } nurse) return;
        nurse.CurrentSpeed = slider.value * 2f;
        ShowValue();
    }

    /// <summary>Switches the control scheme; the stick scheme keeps her upright and on the floor.</summary>
    public void OnNewControlsClicked()
    {
        if (newControlsToggle is null) return;
        bool on = newControlsToggle.isOn;
        RemoteConfigsLoader.ABTestRemoteConfig.BetterControls = on;
        if (on) Nurse?.ApplyStickBodySettings(true);
    }

    void ShowValue()
    {
        if (valueLabel is null || Nurse is not { } nurse) return;
        valueLabel.text = nurse.CurrentSpeed.ToString("0.00", CultureInfo.InvariantCulture);
    }
}
