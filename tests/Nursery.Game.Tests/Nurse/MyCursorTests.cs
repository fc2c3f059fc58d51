using System.Numerics;
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Game.Nurse;

namespace Nursery.Game.Tests.Nurse;

/// <summary>The game's cursor request reaches the engine's cursor model, which the platform draws.</summary>
public sealed class MyCursorTests
{
    [Fact]
    public void AtItsFirstFrameItSetsTheIconHotSpotAndSizeAndShowsTheCursor()
    {
        var world = new World().MakeCurrent();
        var host = new HeadlessHost(world);
        var cursor = world.Input.cursor;
        cursor.visible = false;
        Assert.Null(cursor.icon);

        var my = new GameObject("Cursor").AddComponent<MyCursor>();
        my.cursorIcon = "hand";
        my.hotSpot = new Vector2(6f, 2f);
        my.size = 40f;
        host.Frame();

        Assert.Equal("hand", cursor.icon);
        Assert.True(cursor.visible);
        Assert.Equal(40f, cursor.size);
        // the icon is drawn with its hot spot on the pointer
        Assert.Equal(new Vector2(94f, 48f), cursor.IconCorner(new Vector2(100f, 50f)));
    }
}
