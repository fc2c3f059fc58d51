using Nursery.Engine;

namespace Nursery.Game.Skins;

/// <summary>On each skin model: its roller-skate objects, which the booster shows and hides.</summary>
public sealed class SkinRollerFinder : Component
{
    public GameObject[] rollers = Array.Empty<GameObject>();
}
