/*
 * Calls the HUD's profile handler directly, first with no page assigned and then twice with a
 * hidden one, in a bare world with an in-memory store.
 */
using Nursery.Engine;
using Nursery.Engine.Hosting;
using Nursery.Engine.Storage;
using Nursery.Game.Frontend.Hud;

namespace Nursery.Game.Tests.Frontend.Hud;

/// <summary>The profile button opens and closes the profile page; without a page it does nothing.</summary>
public sealed class HudButtonsTests
{
    [Fact]
    public void The_profile_button_toggles_the_profile_page_and_is_harmless_without_one()
    {
        var world = new World().MakeCurrent();
        world.Services.Set<IPrefsStore>(new MemoryPrefsStore());
        _ = new HeadlessHost(world);
        var hud = new GameObject("Hud").AddComponent<LevelUIController>();
        hud.OnProfileButton();
        Assert.Null(hud.profilePop);

        var page = new GameObject("ProfilePop");
        page.SetActive(false);
        hud.profilePop = page;
        // No frame runs between the call and the check, so the page must switch within the handler
        // itself.
        hud.OnProfileButton();
        Assert.True(page.activeSelf);
        hud.OnProfileButton();
        Assert.False(page.activeSelf);
        Assert.Equal(0, world.ExceptionCount);
    }
}
