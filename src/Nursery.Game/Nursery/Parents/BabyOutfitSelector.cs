using Nursery.Engine;
using Nursery.Game.Sdk;

namespace Nursery.Game.Parents;

/// <summary>
/// Dresses a child anew at every visit (only while universes are on): a hair style, and for an
/// older child a dress or trousers and a shirt, and one time in four a hat.
/// </summary>
public sealed class BabyOutfitSelector : Behaviour
{
    public bool isBaby;
    public List<GameObject> _possibleHairs = new();
    public List<GameObject> _possibleDress = new();
    public List<GameObject> _possibleLegs = new();
    public List<GameObject> _possibleShirts = new();
    public List<GameObject> _possibleHats = new();

    protected override void OnEnable()
    {
        if (!RemoteConfigsLoader.ABTestRemoteConfig.NewEnvironments) return;
        ShowOne(_possibleHairs);
        if (isBaby) return;

        if (Rand.Range(0, 2) == 0)
        {
            ShowOne(_possibleDress);
            HideAll(_possibleLegs);
            HideAll(_possibleShirts);
        }
        else
        {
            HideAll(_possibleDress);
            ShowOne(_possibleLegs);
            ShowOne(_possibleShirts);
        }

        if (Rand.Range(0, 4) == 0) ShowOne(_possibleHats);
        else HideAll(_possibleHats);
    }

    /// <summary>One entry chosen uniformly is shown, every other one hidden.</summary>
    static void ShowOne(List<GameObject> options)
    {
        if (options.Count == 0) return;
        int pick = Rand.Range(0, options.Count);
        for (int i = 0; i < options.Count; i++) options[i].SetActive(i == pick);
    }

    static void HideAll(List<GameObject> options)
    {
        foreach (var o in options) o.SetActive(false);
    }
}
