using Nursery.Engine;

namespace Nursery.Game.Babies;

/// <summary>Common base of the children sitting at the spots; it adds nothing of its own.</summary>
public abstract class AbstractBaby : Behaviour
{
}
