using System.Globalization;
using Nursery.Game.Quests;

namespace Nursery.Game.Tests.Quests;

/// <summary>The saved reset instant: one text whatever the player's language, and never a crash on a damaged one.</summary>
public sealed class QuestDateTests
{
    static readonly DateTime Instant = new(2026, 12, 25, 14, 30, 15, DateTimeKind.Utc);

    static void UnderCulture(string culture, Action body)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);
            body();
        }
        finally
        {
            CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = before;
        }
    }

    [Theory]
    [InlineData("")]        // invariant
    [InlineData("sv-SE")]   // comma decimal and the minus sign U+2212
    [InlineData("fa-IR")]   // its own minus sign with direction marks
    [InlineData("ar-SA")]   // right to left
    public void A_reset_written_and_read_under_any_culture_is_the_same_instant(string culture)
    {
        string invariantText = QuestDate.Write(Instant);
        UnderCulture(culture, () =>
        {
            string text = QuestDate.Write(Instant);
            Assert.Equal(invariantText, text);
            Assert.True(QuestDate.TryRead(text, out var back));
            Assert.Equal(Instant, back);
            Assert.Equal(DateTimeKind.Utc, back.Kind);
        });
    }

    [Fact]
    public void The_text_is_the_binary_date_of_the_local_time_and_reads_what_DateTime_ToBinary_wrote()
    {
        string text = QuestDate.Write(Instant);
        Assert.Equal(Instant.ToLocalTime().ToBinary().ToString(CultureInfo.InvariantCulture), text);
        Assert.StartsWith("-", text); // bit 63 marks a local time
        Assert.Equal(text, QuestDate.Write(Instant.ToLocalTime()));
        long written = DateTime.Now.ToBinary();
        Assert.True(QuestDate.TryRead(written.ToString(CultureInfo.InvariantCulture), out var read));
        Assert.Equal(DateTime.FromBinary(written).ToUniversalTime(), read);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("tomorrow")]
    [InlineData("-8584033865572395323x")]
    [InlineData("99999999999999999999999")]
    [InlineData("-1")]                       // both kind bits set: not a form a date is saved in
    [InlineData("4611686018427387903")]      // ticks past the last date
    public void A_text_that_is_not_a_saved_date_is_missing(string? text) =>
        Assert.False(QuestDate.TryRead(text, out _));

    [Theory]
    [InlineData("sv-SE")]
    [InlineData("fa-IR")]
    public void A_reset_written_in_another_cultures_digits_is_missing(string culture)
    {
        long binary = Instant.ToLocalTime().ToBinary();
        string foreign = binary.ToString(new CultureInfo(culture));
        Assert.NotEqual(binary.ToString(CultureInfo.InvariantCulture), foreign);
        Assert.False(QuestDate.TryRead(foreign, out _));
    }
}
