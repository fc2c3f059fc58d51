using Nursery.Engine;
using Nursery.Engine.UI;

namespace Nursery.Game.Cheats;

/// <summary>
/// The frame-rate switch of the debug panel. The display is made from <see cref="FPSPrefab"/> the
/// first time it is switched on, on the panel's canvas, so it stays on screen when the panel closes.
/// </summary>
public sealed class FPSButton : Behaviour
{
    /// <summary>Template of the frame-rate display (an inactive child of the switch's row).</summary>
    public GameObject? FPSPrefab;
    public GameObject? OnIcon, OffIcon;

    GameObject? _instanciatedPrefab;
    bool _isAvailable;

    /// <summary>Whether the display is on.</summary>
    public bool IsAvailable => _isAvailable;

    /// <summary>The display once made (null before the first switch-on).</summary>
    public GameObject? Display => IsAlive(_instanciatedPrefab) ? _instanciatedPrefab : null;

    protected override void Awake() => ShowIcons();

    /// <summary>The switch: every change flips the display.</summary>
    public void ToggleValueChanged(bool value)
    {
        _isAvailable = !_isAvailable;
        if (_isAvailable)
        {
            if (Display is null && FPSPrefab is not null)
            {
                var parent = GetComponentInParent<Canvas>()?.transform ?? transform;
                _instanciatedPrefab = Instantiate(FPSPrefab, parent);
            }
            Display?.SetActive(true);
        }
        else
        {
            Display?.SetActive(false);
        }
        ShowIcons();
    }

    void ShowIcons()
    {
        OnIcon?.SetActive(_isAvailable);
        OffIcon?.SetActive(!_isAvailable);
    }
}
