using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Game.Sdk;

namespace Nursery.Game.Frontend.Loading;

/// <summary>Draws the loading screen: the edition's background and the bar following the controller.</summary>
public sealed class LoadingScreenView : Behaviour
{
    public Image? _loadingBar;
    public LoadingController? _controller;
    public GameObject? _bg;
    public GameObject? _bgChina;

    protected override void Awake()
    {
        bool standard = Tessaly.IsStandardEdition();
        _bg?.SetActive(standard);
        _bgChina?.SetActive(!standard);
    }

    protected override void Update()
    {
        if (_controller is not null) UpdateTimer(_controller.LoadingProgress);
    }

    /// <summary>Sets the bar's fill directly.</summary>
    public void UpdateTimer(float progress)
    {
        if (_loadingBar is not null) _loadingBar.fillAmount = progress;
    }
}
