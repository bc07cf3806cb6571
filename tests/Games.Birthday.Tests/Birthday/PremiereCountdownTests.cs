/*
 * Checks the texts and the expiry of the premiere ticket against a stopped clock. Each case builds
 * a timer component on a bare engine host, gives it the clock, sets it up and asks for one
 * moment's answer, so no time has to pass. The cases sit on both sides of each change of unit,
 * wording and state.
 */
using EduTumbli.EduGames.Birthday.Celebrate;
using Tumbli.Engine.Core;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>The premiere ticket's countdown on a wall clock set by the test: the Russian plural of the whole number, minutes in the last hour, and when the promotion ends.</summary>
public sealed class PremiereCountdownTests : IDisposable
{
    private readonly EngineHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The remaining time is cut down to whole units: 24 and a half days read 24, 1 day 9 hours
    /// read 1 day, 1 hour 50 minutes read 1 hour. The noun follows the Russian plural rule, where
    /// 21 takes the singular, 3 and 24 the few form, and 11, 12 and 20 the many form; the verb
    /// agrees too. At the exact premiere the text still counts 0 minutes.
    /// </summary>
    [Theory]
    [InlineData("2024-09-15 12:00", "ОСТАЛОСЬ 24 ДНЯ")]
    [InlineData("2024-09-19 12:00", "ОСТАЛОСЬ 20 ДНЕЙ")]
    [InlineData("2024-09-18 12:00", "ОСТАЛСЯ 21 ДЕНЬ")]
    [InlineData("2024-09-28 12:00", "ОСТАЛОСЬ 11 ДНЕЙ")]
    [InlineData("2024-09-27 12:00", "ОСТАЛОСЬ 12 ДНЕЙ")]
    [InlineData("2024-10-06 12:00", "ОСТАЛОСЬ 3 ДНЯ")]
    [InlineData("2024-10-08 15:00", "ОСТАЛСЯ 1 ДЕНЬ")]
    [InlineData("2024-10-09 15:00", "ОСТАЛОСЬ 9 ЧАСОВ")]
    [InlineData("2024-10-09 01:00", "ОСТАЛОСЬ 23 ЧАСА")]
    [InlineData("2024-10-09 02:30", "ОСТАЛСЯ 21 ЧАС")]
    [InlineData("2024-10-09 22:10", "ОСТАЛСЯ 1 ЧАС")]
    [InlineData("2024-10-09 23:30", "ОСТАЛОСЬ 30 МИНУТ")]
    [InlineData("2024-10-09 23:39", "ОСТАЛАСЬ 21 МИНУТА")]
    [InlineData("2024-10-09 23:58", "ОСТАЛОСЬ 2 МИНУТЫ")]
    [InlineData("2024-10-10 00:00", "ОСТАЛОСЬ 0 МИНУТ")]
    [InlineData("2024-10-10 00:01", "ПРЕМЬЕРА")]
    public void The_countdown_agrees_with_its_number(string now, string expected)
    {
        var timer = Timer(now);

        Assert.Equal(expected, timer.GetTimeUntilPremiere());
    }

    /// <summary>
    /// Both limits are exclusive: the headline changes one second after the premiere, not on it,
    /// and the ticket expires one second after the full thirty days.
    /// </summary>
    [Theory]
    [InlineData("2024-10-08 15:00", "СКОРО В КИНО!", false)]
    [InlineData("2024-10-10 00:00", "СКОРО В КИНО!", false)]
    [InlineData("2024-10-10 00:00:01", "УЖЕ В КИНО!", false)]
    [InlineData("2024-11-08 23:59", "УЖЕ В КИНО!", false)]
    [InlineData("2024-11-09 00:00", "УЖЕ В КИНО!", false)]
    [InlineData("2024-11-09 00:00:01", "УЖЕ В КИНО!", true)]
    [InlineData("2026-01-01 12:00", "УЖЕ В КИНО!", true)]
    public void The_headline_turns_at_the_premiere_and_the_ticket_expires_thirty_days_on(string now, string headline, bool expired)
    {
        var timer = Timer(now);

        Assert.Equal(headline, timer.GetSoonText());
        Assert.Equal(expired, timer.IsExpired());
    }

    private BirthdayCelebrateGiftTimer Timer(string now)
    {
        var timer = _host.CreateObject("Timer").AddComponent<BirthdayCelebrateGiftTimer>();
        // The clock is put in before Setup, so the setup already runs on the test's time. Parsing
        // with the invariant culture keeps the cases independent of the machine's settings.
        timer.UseClock(new FixedClock(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
        timer.Setup();
        return timer;
    }

    /// <summary>A wall clock stopped at a local time, in a zone without offset.</summary>
    private sealed class FixedClock(DateTime local) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>
        /// Marking the value as UTC gives it offset zero. Left unspecified, it would take the
        /// machine's own offset and shift the countdown.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(local, DateTimeKind.Utc));
    }
}
