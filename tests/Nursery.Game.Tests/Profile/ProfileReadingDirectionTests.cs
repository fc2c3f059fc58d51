using Nursery.Engine;
using Nursery.Engine.UI;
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

    [Fact]
    public void The_rows_read_from_the_right_in_hebrew_and_back_again()
    {
        var w = new LevelWorld(save: () => GameController.SetTutoIndex(5));
        w.Host.Frame();
        var profile = LevelUIController.Instance!.profilePop!.GetComponent<ProfilePopController>()!;
        string row = ProfilePopController.AssistantsRow;
        try
        {
            Localization.SetLanguage("HE");
            profile.Show();
            Assert.Equal(1f, Part(profile, row, "Badge").anchorMin.X);
            Assert.Equal(0f, Part(profile, row, ProfilePopController.ContentTextName).anchorMin.X);
            Assert.Equal(TextAnchor.MiddleLeft, Part(profile, row, ProfilePopController.ContentTextName).gameObject.GetComponent<UILabel>()!.alignment);
            Assert.Equal(TextAnchor.MiddleRight, Part(profile, row, "Title").gameObject.GetComponent<UILabel>()!.alignment);

            profile.OnExitButton();
            profile.Show();   // opening again keeps the mirrored layout
            Assert.Equal(1f, Part(profile, row, "Badge").anchorMin.X);
        }
        finally
        {
            Localization.SetLanguage("EN");
        }
        profile.OnExitButton();
        profile.Show();
        Assert.Equal(0f, Part(profile, row, "Badge").anchorMin.X);
        Assert.Equal(TextAnchor.MiddleRight, Part(profile, row, ProfilePopController.ContentTextName).gameObject.GetComponent<UILabel>()!.alignment);
    }
}
