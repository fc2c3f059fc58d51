namespace Nursery.Engine;

/// <summary>
/// A scene builder whose work can be spread over frames: <see cref="Steps"/> makes the scene a
/// piece at a time and yields after each piece (its name, for timings). Keep a step well under a
/// frame's worth of work: a frame runs steps until its budget is spent
/// (<see cref="SceneManager.StepBudgetMs"/>), so the longest step is what a frame can overshoot by.
/// <see cref="ISceneBuilder.Build"/> must make the same scene in one go (loads that cannot wait).
/// </summary>
public interface ISteppedSceneBuilder : ISceneBuilder
{
    IEnumerable<string> Steps(World world);
}
