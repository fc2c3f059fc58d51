namespace Nursery.Game.Core;

/// <summary>The class-level notifications and hooks of <see cref="GameController"/>, held per world.</summary>
public sealed class GameControllerEvents
{
    public Action<int>? TutorialStep;
    public Action<int>? QuestUpdated;
}
