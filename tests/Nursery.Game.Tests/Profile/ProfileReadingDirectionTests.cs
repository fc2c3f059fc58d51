using Nursery.Engine;
using Nursery.Engine.UI;
using Nursery.Platform.Text;
using Nursery.Game.Core;
using Nursery.Game.Frontend.Hud;
using Nursery.Game.Profile;
using Nursery.Game.Tests.EndToEnd;
using Nursery.Game.Tests.Frontend.Localization;

namespace Nursery.Game.Tests.Profile;

using Localization = Nursery.Game.Frontend.Localization.Localization;

// the rows follow the class-level translation service, which other tests restart
[Collection(LocalizationServiceCollection.Name)]
public sealed class ProfileReadingDirectionTests
{
    static RectTransform Part(ProfilePopController p, string row, string part) =>
        RoomController.FindBelow(p.transform, row)!.Find(part)!.gameObject.GetComponent<RectTransform>()!;

    // where a part is drawn: the UI mirrors the layout itself for a right-to-left language
    static float X(ProfilePopController p, string row, string part) => Part(p, row, part).GetCanvasRect().center.X;

    [Fact]
    public void The_rows_read_from_the_right_in_hebrew_and_back_again()
    {
        var w = new LevelWorld(save: () => GameController.SetTutoIndex(5));
        w.World.Services.Set<ITextDirection>(new ShapedTextDirection());   // the window's text renderer
        w.Host.Frame();
        var profile = LevelUIController.Instance!.profilePop!.GetComponent<ProfilePopController>()!;
        string row = ProfilePopController.AssistantsRow;
        string figure = ProfilePopController.ContentTextName;
        try
        {
            Localization.SetLanguage("HE");
            profile.Show();
            w.Host.Frame();
            // badge at the right, then the name, the figure at the far left
            Assert.True(X(profile, row, "Badge") > X(profile, row, "Title"));
            Assert.True(X(profile, row, "Title") > X(profile, row, figure));

            profile.OnExitButton();
            profile.Show();   // opening again keeps the mirrored layout
            w.Host.Frame();
            Assert.True(X(profile, row, "Badge") > X(profile, row, figure));
        }
        finally
        {
            Localization.SetLanguage("EN");
        }
        profile.OnExitButton();
        profile.Show();
        w.Host.Frame();
        Assert.True(X(profile, row, "Badge") < X(profile, row, "Title"));
        Assert.True(X(profile, row, "Title") < X(profile, row, figure));
    }
}
