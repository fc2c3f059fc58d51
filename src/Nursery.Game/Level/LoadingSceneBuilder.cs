using Nursery.Engine;

namespace Nursery.Game.Level;

/// <summary>Builds scene 0, the loading screen.</summary>
public sealed class LoadingSceneBuilder : ISceneBuilder
{
    public void Build(World world)
    {
        new GameObject("LoadingScreen").AddComponent<PlaceholderLoader>();
    }

    sealed class PlaceholderLoader : Behaviour
    {
        float _t;
        protected override void Update()
        {
            _t += Time.unscaledDeltaTime;
            if (_t >= 1f) { enabled = false; Scenes.LoadScene(NurseryGame.LevelScene); }
        }
    }
}
