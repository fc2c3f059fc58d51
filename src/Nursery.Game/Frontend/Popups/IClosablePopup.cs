namespace Nursery.Game.Frontend.Popups;

/// <summary>A popup that closes in its own way (hiding what it showed with it); found on the entry's object.</summary>
public interface IClosablePopup
{
    void ClosePopup();
}
