/*
 * Sends a date and a span through RecordJson as proxy fields of one record and checks that both
 * come back unchanged.
 */
using Galvor.Core;
using Galvor.Storage.Json;

namespace Galvor.Framework.Tests.Storage;

public class ProxyRecordTests
{
    public sealed class Dated
    {
        public DateTimeProxy installDate;
        public TimeSpanProxy played;
    }

    [Fact]
    public void Dates_and_spans_in_a_stored_record_survive_a_round_trip()
    {
        var when = new DateTime(2026, 12, 27, 10, 30, 0, DateTimeKind.Utc);
        var record = new Dated { installDate = new DateTimeProxy(when), played = new TimeSpanProxy(TimeSpan.FromMinutes(90)) };

        var back = RecordJson.FromJson<Dated>(RecordJson.ToJson(record));

        Assert.Equal(when, back.installDate.value);
        // DateTime equality ignores Kind, so the check above would pass even if the UTC mark were
        // lost.
        Assert.Equal(DateTimeKind.Utc, back.installDate.value.Kind);
        Assert.Equal(TimeSpan.FromMinutes(90), back.played.value);
        Assert.False(back.installDate.isEmpty);
    }
}
