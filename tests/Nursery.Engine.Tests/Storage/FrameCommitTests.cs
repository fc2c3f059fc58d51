/*
 * Checks when the world's frame loop commits the preferences store, using a MemoryPrefsStore whose
 * CommitCount shows each commit. Fixture makes a world current, registers the store as the
 * IPrefsStore service and adds a Writer, which looks the store up through World.Current. The tests
 * then run frames or raise a pause and compare the count before and after.
 */
using Nursery.Engine.Storage;

namespace Nursery.Engine.Tests.Storage;

/// <summary>The world commits the save store once at the end of each frame that wrote, and at once after pause, focus and quit.</summary>
public class FrameCommitTests
{
    sealed class Writer : Behaviour
    {
        public int Writes;
        /// <summary>
        /// Starts at -1 so that a 0 read later proves Update really ran and saw no commit.
        /// </summary>
        public long CommitsSeenInUpdate = -1;

        protected override void Update()
        {
            var store = World.Current.Services.Get<IPrefsStore>()!;
            for (int i = 0; i < Writes; i++) store.SetInt("K" + i, i);
            CommitsSeenInUpdate = store.CommitCount;
        }

        protected override void OnApplicationPause(bool pause) => World.Current.Services.Get<IPrefsStore>()!.SetInt("paused", 1);
    }

    static (World, MemoryPrefsStore, Writer) Fixture()
    {
        // The world must be current before the GameObject is made, since Writer reaches its store
        // through World.Current.
        var world = new World().MakeCurrent();
        var store = new MemoryPrefsStore();
        world.Services.Set<IPrefsStore>(store);
        var writer = new GameObject("Writer").AddComponent<Writer>();
        return (world, store, writer);
    }

    [Fact]
    public void Writes_of_one_frame_are_committed_together_after_the_frame_and_quiet_frames_commit_nothing()
    {
        var (world, store, writer) = Fixture();
        writer.Writes = 5;
        world.RunFrame(1f / 60f);
        Assert.Equal(0, writer.CommitsSeenInUpdate); // not during the frame
        Assert.Equal(1, store.CommitCount);          // once, after it

        writer.Writes = 0;
        world.RunFrame(1f / 60f);
        // Still 1: a frame without writes adds no commit.
        Assert.Equal(1, store.CommitCount);
    }

    [Fact]
    public void A_pause_commits_at_once_without_waiting_for_the_frame()
    {
        var (world, store, _) = Fixture();
        world.RunFrame(1f / 60f);
        long before = store.CommitCount;
        world.RaiseApplicationPause(true);
        // Writer sets "paused" inside the pause callback, so the one extra commit has to come
        // after the callbacks.
        Assert.Equal(before + 1, store.CommitCount);
        Assert.Equal(1, store.GetInt("paused"));
    }

    [Fact]
    public void A_world_without_a_store_runs_frames_as_before()
    {
        var world = new World().MakeCurrent();
        world.RunFrame(1f / 60f);
        Assert.Equal(0, world.ExceptionCount);
    }
}
