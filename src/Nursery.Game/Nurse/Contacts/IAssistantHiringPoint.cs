namespace Nursery.Game.Nurse.Contacts;

/// <summary>Marks an assistant hiring point, so the body zone opens the hiring popup for the point its trigger belongs to.</summary>
public interface IAssistantHiringPoint
{
}
