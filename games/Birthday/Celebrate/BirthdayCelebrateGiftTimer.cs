using System.Globalization;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.Birthday.Celebrate;

/// <summary>
/// The countdown to the film's premiere on the local wall clock: days, then hours on the last day (the
/// last hour in minutes), "ПРЕМЬЕРА" from the premiere on, and expired a number of days after it.
/// The Russian noun and verb agree with the whole number.
/// </summary>
public sealed class BirthdayCelebrateGiftTimer : Behaviour, IUpdate
{
    private TimeProvider _clock = TimeProvider.System;
    private DateTime _premiereDate;

    public string DateFormatting { get; set; } = "{0} {1} {2}";

    public int PremiereDuration { get; set; } = 30;

    public int PremiereYear { get; set; } = 2024;

    public int PremiereMonth { get; set; } = 10;

    public int PremiereDay { get; set; } = 10;

    public string SoonTextValue { get; set; } = "СКОРО В КИНО!";

    public string NowTextValue { get; set; } = "УЖЕ В КИНО!";

    public string OnPremiereText { get; set; } = "ПРЕМЬЕРА";

    public TextRenderer? TimerText { get; set; }

    public TextRenderer? SoonText { get; set; }

    public DateTime PremiereDate => _premiereDate;

    [Inject]
    public void Construct([Inject(Optional = true)] TimeProvider? clock = null) => _clock = clock ?? TimeProvider.System;

    /// <summary>The wall clock the countdown reads; the system's unless one is bound.</summary>
    public void UseClock(TimeProvider clock) => _clock = clock ?? throw new ArgumentNullException(nameof(clock));

    public void Setup() => _premiereDate = new DateTime(PremiereYear, PremiereMonth, PremiereDay, 0, 0, 0, DateTimeKind.Unspecified);

    public DateTime CurrentDateTime() => _clock.GetLocalNow().DateTime;

    public bool IsExpired() => _premiereDate.AddDays(PremiereDuration) < CurrentDateTime();

    public string GetSoonText() => _premiereDate < CurrentDateTime() ? NowTextValue : SoonTextValue;

    public string GetTimeUntilPremiere()
    {
        var now = CurrentDateTime();
        if (_premiereDate < now)
        {
            return OnPremiereText;
        }

        var span = _premiereDate.Date - now;
        if (span.Days != 0)
        {
            return GetFormattedDate(span.Days, RussianCount.Days);
        }

        return span.Hours != 0 ? GetFormattedDate(span.Hours, RussianCount.Hours) : GetFormattedDate(span.Minutes, RussianCount.Minutes);
    }

    /// <summary>Verb, number and noun, each agreeing with the whole number: 1, 21 "остался … день"; 2 to 4, 22 "осталось … дня"; 11 to 14 "осталось … дней".</summary>
    public string GetFormattedDate(int number, RussianCount unit)
    {
        var form = RussianPlural(number);
        var verb = form == 0 ? "ОСТАЛСЯ" : "ОСТАЛОСЬ";
        var noun = unit switch
        {
            RussianCount.Days => new[] { "ДЕНЬ", "ДНЯ", "ДНЕЙ" }[form],
            RussianCount.Hours => new[] { "ЧАС", "ЧАСА", "ЧАСОВ" }[form],
            _ => new[] { "МИНУТА", "МИНУТЫ", "МИНУТ" }[form],
        };
        if (unit == RussianCount.Minutes && form == 0)
        {
            verb = "ОСТАЛАСЬ";
        }

        return string.Format(CultureInfo.InvariantCulture, DateFormatting, verb, number, noun);
    }

    public void OnUpdate()
    {
        if (TimerText is not null)
        {
            TimerText.Text = GetTimeUntilPremiere();
        }

        if (SoonText is not null)
        {
            SoonText.Text = GetSoonText();
        }
    }

    /// <summary>0 for one (1, 21, 101 — not 11), 1 for a few (2–4, 22–24 — not 12–14), 2 for many.</summary>
    private static int RussianPlural(int number)
    {
        var n = Math.Abs(number);
        var (last, lastTwo) = (n % 10, n % 100);
        if (last == 1 && lastTwo != 11)
        {
            return 0;
        }

        return last is >= 2 and <= 4 && lastTwo is < 12 or > 14 ? 1 : 2;
    }
}
