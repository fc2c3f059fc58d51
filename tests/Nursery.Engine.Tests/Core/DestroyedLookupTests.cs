using Nursery.Engine;

namespace Nursery.Engine.Tests.Core;

/// <summary>Lookups by type never hand out a destroyed component, however many were destroyed.</summary>
public class DestroyedLookupTests
{
    sealed class Marker : Behaviour
    {
        public int Number;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5000)] // past the batch in which destroyed components leave the type lists
    public void Finding_and_collecting_skip_the_destroyed_and_keep_creation_order(int destroyed)
    {
        var w = new World().MakeCurrent();
        var made = new List<Marker>();
        for (int i = 0; i < destroyed + 3; i++)
        {
            var m = new GameObject("m" + i).AddComponent<Marker>();
            m.Number = i;
            made.Add(m);
        }
        // the first ones go, and one in the middle
        for (int i = 0; i < destroyed; i++) EngineObject.Destroy(made[i == destroyed - 1 ? destroyed + 1 : i].gameObject);
        w.RunFrame(0.016f);

        Assert.Equal(destroyed - 1, w.FindObjectOfType<Marker>()!.Number);
        var live = new List<Marker>();
        w.CollectAll(live);
        Assert.Equal(new[] { destroyed - 1, destroyed, destroyed + 2 }, live.Select(m => m.Number));
    }
}
