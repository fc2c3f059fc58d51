using Nursery.Engine;

namespace Nursery.Game.Nurse.Contacts;

/// <summary>
/// The HUD's hiring popup for one assistant hiring point (the revamped hiring menu). The
/// nurse's body zone opens it on the point she steps on and closes it when she leaves.
/// </summary>
public interface IClientAssistantPopup
{
    /// <summary>Opens the popup for the hiring point whose visual is <paramref name="visual"/>.</summary>
    void Show(Transform visual);

    void Close();
}
