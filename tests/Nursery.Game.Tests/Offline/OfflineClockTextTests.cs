using System.Globalization;
using Nursery.Game.Offline;

namespace Nursery.Game.Tests.Offline;

/// <summary>The saved moment of the last collection: written and read back in a player's culture and time zone.</summary>
public sealed class OfflineClockTextTests
{
    static readonly DateTime Moment = new(2026, 7, 14, 21, 5, 9, DateTimeKind.Utc);

    /// <summary>A zone an hour ahead of UTC in winter and two in summer (the last Sundays of March and October).</summary>
    static readonly TimeZoneInfo Summertime = TimeZoneInfo.CreateCustomTimeZone("Test/Summertime", TimeSpan.FromHours(1), "Summertime", "Winter", "Summer",
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
    ]);

    // invariant; Finnish: a comma decimal and U+2212 for minus, with dots between the hours and minutes;
    // Hebrew and Arabic (Saudi, its own calendar) read right to left
    public static TheoryData<string> Cultures => new() { "", "fi-FI", "he-IL", "ar-SA" };

    [Theory]
    [MemberData(nameof(Cultures))]
    public void A_moment_comes_back_to_the_second_in_the_culture_and_zone_it_was_written_in(string name)
    {
        var culture = CultureInfo.GetCultureInfo(name);
        foreach (var zone in new[] { TimeZoneInfo.Utc, Summertime })
        {
            string text = OfflineClockText.Write(Moment, culture, zone);
            Assert.True(OfflineClockText.TryRead(text, culture, zone, out var back), $"'{text}' in {name}");
            Assert.Equal(Moment, back);
            Assert.Equal(DateTimeKind.Utc, back.Kind);
        }
    }

    [Fact]
    public void The_cultures_differ_as_the_test_means_them_to()
    {
        var fi = CultureInfo.GetCultureInfo("fi-FI");
        Assert.Equal(",", fi.NumberFormat.NumberDecimalSeparator);
        Assert.Equal("\u2212", fi.NumberFormat.NegativeSign);
        Assert.True(CultureInfo.GetCultureInfo("he-IL").TextInfo.IsRightToLeft);
    }

    [Fact]
    public void A_daylight_saving_change_between_two_runs_adds_and_takes_away_nothing()
    {
        var culture = CultureInfo.GetCultureInfo("fi-FI");
        // written in summer, read in winter, and the other way round: 90 minutes apart either side of the change
        var autumnBefore = new DateTime(2026, 10, 24, 23, 30, 0, DateTimeKind.Utc);
        var springBefore = new DateTime(2026, 3, 29, 0, 15, 0, DateTimeKind.Utc);
        foreach (var before in new[] { autumnBefore, springBefore })
        {
            var after = before.AddMinutes(90);
            Assert.True(OfflineClockText.TryRead(OfflineClockText.Write(before, culture, Summertime), culture, Summertime, out var read));
            Assert.Equal(TimeSpan.FromMinutes(90), OfflineEarningsRules.Elapsed(read, after));
        }
    }

    public static TheoryData<string> Unreadable => new()
    {
        "", "   ", "yesterday", "14/07/2026 25:61:00", "2026-13-45", "\0\0\0", "99999999999999999999",
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_damaged_text_names_no_moment_and_never_throws(string text)
    {
        foreach (var name in new[] { "", "en-US", "fi-FI", "he-IL" })
            Assert.False(OfflineClockText.TryRead(text, CultureInfo.GetCultureInfo(name), Summertime, out _), $"'{text}' in '{name}'");
    }

    [Fact]
    public void Text_from_another_culture_is_read_with_the_invariant_form_or_not_at_all()
    {
        var us = CultureInfo.GetCultureInfo("en-US");
        var fi = CultureInfo.GetCultureInfo("fi-FI");
        // an American "7/14/2026 9:05:09 PM" means nothing in Finnish and reads in the invariant form
        Assert.True(OfflineClockText.TryRead(OfflineClockText.Write(Moment, us, TimeZoneInfo.Utc), fi, TimeZoneInfo.Utc, out var read));
        Assert.Equal(Moment, read);
        // a Saudi text counts days of another calendar in Arabic words: it reads as nothing elsewhere
        string saudi = OfflineClockText.Write(Moment, CultureInfo.GetCultureInfo("ar-SA"), TimeZoneInfo.Utc);
        Assert.False(OfflineClockText.TryRead(saudi, us, TimeZoneInfo.Utc, out _), saudi);
    }

    [Fact]
    public void A_moment_in_the_hour_that_repeats_reads_as_its_first_showing_never_as_a_later_one()
    {
        var culture = CultureInfo.InvariantCulture;
        // 02:15 local showed twice on the last Sunday of October: at 00:15 and at 01:15 UTC
        var first = new DateTime(2026, 10, 25, 0, 15, 0, DateTimeKind.Utc);
        foreach (var written in new[] { first, first.AddHours(1) })
        {
            Assert.True(OfflineClockText.TryRead(OfflineClockText.Write(written, culture, Summertime), culture, Summertime, out var read));
            Assert.Equal(first, read);
            Assert.True(read <= written);
        }
    }

    [Fact]
    public void A_local_time_the_clocks_skipped_is_no_moment()
    {
        // 02:30 on the last Sunday of March never showed: clocks went from 02:00 to 03:00
        string skipped = new DateTime(2026, 3, 29, 2, 30, 0).ToString("G", CultureInfo.InvariantCulture);
        Assert.False(OfflineClockText.TryRead(skipped, CultureInfo.InvariantCulture, Summertime, out _));
    }
}
